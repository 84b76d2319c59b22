/*
 * Runs as a command with an empty body, so executing it has no effect.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class CommandTryTriggerScoreGuidance : BaseCommand
{
    public override void Execute() { }
}
