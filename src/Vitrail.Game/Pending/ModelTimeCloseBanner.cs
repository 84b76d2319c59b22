/*
 * Answers false to each check on closing the banner, and gives a timer length of 0.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class ModelTimeCloseBanner : Singleton<ModelTimeCloseBanner>
{
    public bool IsNeedOpenTimer() => false;

    public float GetTimerTime() => 0;

    public bool IsNeedCloseBanner() => false;

    public bool IsReport() => false;

    public bool IsRunAction() => false;
}
