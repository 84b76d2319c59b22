/*
 * Collects the rate of each frame and, once more than a second has been counted, writes the three
 * figures on lines of their own and starts afresh.
 */
namespace Vitrail.Game.DevTools.Overlay;

/// <summary>The average, lowest and highest frame rate of each second.</summary>
public sealed class DebugFpsController() : Text("", DevStyle.Readout, TextAlign.Right)
{
    private const float AboveAnyRate = 999;

    private float _timer;
    private int _fpsCou;
    private float _fpsSum;
    private float _fpsMin = AboveAnyRate;
    private float _fpsMax;

    protected override void OnUpdate()
    {
        // A frame without elapsed time would make the rate infinite and spoil the sum and the
        // maximum.
        if (GameTime.Delta <= 0)
            return;

        var rate = 1 / GameTime.Delta;
        _timer += GameTime.Delta;
        _fpsCou++;
        // The average is the mean of the frame rates: frames of 0.01 and 0.04 seconds give (100 +
        // 25) / 2 = 62.5.
        _fpsSum += rate;
        (_fpsMin, _fpsMax) = (Math.Min(_fpsMin, rate), Math.Max(_fpsMax, rate));
        if (_timer <= 1)
            return;

        Value = $"{DevText.Rate(_fpsSum / _fpsCou)}\n{DevText.Rate(_fpsMin)}\n{DevText.Rate(_fpsMax)}";
        (_timer, _fpsCou, _fpsSum, _fpsMin, _fpsMax) = (0, 0, 0, AboveAnyRate, 0);
    }
}
