using Vitrail.Game.DevTools.Blocks;

namespace Vitrail.Game.DevTools.Panel;

/// <summary>The developer panel at the foot of the settings page. Nothing of it is built until it is shown.</summary>
public sealed class DebugPanel : Column
{
    public DebugPanel()
        : base(Theme.Gutter) => Add(new ShowInDebugMode());

    protected override void OnStart() => this.With(
        new SectionLabel("devtools/title"),
        new DebugController(),
        new DebugSpeedShortcuts(),
        new DebugSubPanels(),
        new DebugGeneralInfo());
}
