global using Vitrail.Engine.Http;
global using Vitrail.Engine.Localisation;
global using Vitrail.Engine.Loop;
global using Vitrail.Engine.Platform;
global using Vitrail.Engine.Rendering;
global using Vitrail.Engine.Storage;
global using Vitrail.Engine.Windowing;
global using Vitrail.Server;
