using Vitrail.Game.Composition.Launch;

namespace Vitrail.Game.Discovery.ContentMatching;

/// <summary>Whether the player is in the test in which the server varies the mix of pictures.</summary>
public sealed class ContentDiverseMgr : BaseModule<ContentDiverseMgr>
{
    private bool? _finalValue;

    public override string AbKey => "content_diverse_config";

    /// <summary>Off until the launch data, which holds the switch, is ready; fixed from then on.</summary>
    public new bool IsFunctionActive => _finalValue ?? (MainSystem.Instance.LaunchDataReady && (_finalValue = base.IsFunctionActive).Value);

    public int LabID => IsFunctionActive ? 1 : 0;
}
