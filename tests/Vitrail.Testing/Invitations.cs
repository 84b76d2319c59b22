namespace Vitrail.Testing;

/// <summary>The dialogs that come by themselves, and would stand in the way of a test about something else.</summary>
[Flags]
public enum Invitations
{
    None = 0,
    SignIn = 1,
    Rating = 2,
    Survey = 4,
    AchievementGuide = 8,
    All = SignIn | Rating | Survey | AchievementGuide,
}
