global using Vitrail.Engine.Input;
global using Vitrail.Engine.Layout;
global using Vitrail.Engine.Loop;
global using Vitrail.Engine.Scenes;
global using Vitrail.Engine.Tweens;
