namespace Vitrail.Game.Composition;

/// <summary>The main scene's entry: it sets the frame driver going.</summary>
public sealed class Main : SceneSingleton<Main>
{
    protected override void OnStart() => Starter.Instance.InitInMainScene();
}
