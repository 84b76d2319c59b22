using Vitrail.Game.Discovery.ForYou;

namespace Vitrail.Game.Composition.Launch;

/// <summary>Starts the daily merge of "For You" pictures into the library.</summary>
internal sealed class GameTaskForYouInsertNew : ITask
{
    protected override Task RunAsync() => FyMergeMgr.Instance.Init();

    protected override void OnError(Exception error) => UtilLog.LogError($"ForYou Insert New Init Error: {error.Message}");
}
