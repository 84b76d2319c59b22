namespace Vitrail.Game.Account.Login;

/// <summary>A stored user was loaded, or somebody signed in or out.</summary>
public readonly record struct ComEventUserLoginStateChanged;
