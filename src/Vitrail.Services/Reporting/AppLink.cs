namespace Vitrail.Services.Reporting;

/// <param name="TargetUrl">Where the link leads; empty when the player followed none.</param>
public sealed record AppLink(string TargetUrl = "", string Url = "", string Ref = "", string Extras = "");
