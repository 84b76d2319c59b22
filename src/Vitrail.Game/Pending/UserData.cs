namespace Vitrail.Game.Pending;

// TODO
public sealed record UserData(string UserEmail);
