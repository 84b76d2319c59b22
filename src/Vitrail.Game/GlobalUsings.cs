global using Vitrail.Game.Content.Records;
global using Vitrail.Game.Content.Replies;
