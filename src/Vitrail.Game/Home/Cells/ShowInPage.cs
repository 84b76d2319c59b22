namespace Vitrail.Game.Home.Cells;

/// <summary>The list in which a picture is shown, or from which it was opened. Analytics reports these names.</summary>
public enum ShowInPage
{
    Library,
    Daily,
    My,
    Similar,
    Result,
    MyInProgress,
    MyCompleted,
    MyCollection,
    Theme,
    CollectionsPage,
    Journey,
    inprogress_dialog,
}
