namespace Vitrail.Game.Content.Thumbnails;

/// <summary>Spreads texture uploads over frames, so that a screenful of thumbnails arriving together does not stall one.</summary>
internal static class UploadPacer
{
    private static int _lastUploadFrame = -1;

    /// <summary>Waits for a frame that has had no upload yet. Answers false, using no frame up, once the upload is not wanted.</summary>
    public static async Task<bool> TakeTurn(Func<bool> isWanted)
    {
        while (isWanted())
        {
            if (_lastUploadFrame != GameTime.Frame)
            {
                _lastUploadFrame = GameTime.Frame;
                return true;
            }

            await Wait.NextFrame();
        }

        return false;
    }
}
