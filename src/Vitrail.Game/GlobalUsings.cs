global using Vitrail.Engine.Http;
global using Vitrail.Engine.Localisation;
global using Vitrail.Engine.Platform;
global using Vitrail.Engine.Storage;
global using Vitrail.Game.Content.Records;
global using Vitrail.Game.Content.Replies;
global using Vitrail.Game.UI.Framework;
global using Vitrail.Game.UI.Framework.Events;
