/*
 * Offers one image for saving or copying and reports the result through Outcome. The buttons go
 * through Run, which admits one action at a time and closes the sheet when the action returns
 * true. Conclude stores a success in _outcome or shows a failure in the note, leaving the sheet
 * open for another try. Close slides the sheet out and then destroys the node, and OnDestroyed
 * completes the task with whatever _outcome holds.
 */
namespace Vitrail.Services.Sharing;

/// <summary>Shows an image that is being shared, and lets the player save it as a file, copy it, or cancel.</summary>
public sealed class ShareSheet : Node, IBackHandler
{
    private const float PreviewHeight = 440;
    private const float WidestPreview = 620;
    private const float Mat = 12;
    private const double ReadingSeconds = 2;

    /// <summary>
    /// Continuations run asynchronously, so the code awaiting Outcome does not run inside
    /// OnDestroyed.
    /// </summary>
    private readonly TaskCompletionSource<ShareOutcome> _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly SharedImage _image;
    private readonly Texture _preview;
    private readonly BottomSheet _sheet;
    private readonly Text _note;
    /// <summary>
    /// Stays NotShared until an action succeeds, which is what cancelling reports.
    /// </summary>
    private ShareOutcome _outcome = ShareOutcome.NotShared;
    private bool _isBusy;
    private bool _isClosing;

    internal ShareSheet(SharedImage image, string title)
    {
        (_image, _preview) = (image, new Texture(image.Pixels, TextureFormat.RGB24));
        _note = new Text($"{title}  ·  {image.FileName}", Theme.Caption, TextAlign.Centre) { IsRich = false, MaxLines = 3 };
        // The smaller ratio keeps the picture within both limits. An image of 1000 by 2000 gets
        // min(0.44 / 2, 0.62) = 0.22, so 220 by 440, and its card is 244 by 464. Small images are
        // enlarged by the same rule.
        var size = _preview.Size * Math.Min(PreviewHeight / _preview.Height, WidestPreview / _preview.Width);
        _sheet = new BottomSheet("shareSheet/title", Close)
        {
            new Box(Theme.Card, Theme.CellRadius, Theme.Resting)
            {
                new TextureImage(_preview, radius: Theme.PictureRadius).Fill(Mat),
            }.Sized(size.X + 2 * Mat, size.Y + 2 * Mat),
            _note,
            new Spacer(2),
            new Row(Theme.Gutter)
            {
                new PrimaryButton("shareSheet/saveAs", () => Run(SaveAs).Forget(), Icons.Folder).Grow(),
                new QuietButton("shareSheet/copy", () => Run(Copy).Forget(), Icons.Copy).Grow(),
            },
            new TextButton("shareSheet/cancel", Close),
        };
        this.With(_sheet).Fill();
    }

    /// <summary>Ends when the sheet has gone, whatever made it go.</summary>
    internal Task<ShareOutcome> Outcome => _closed.Task;

    bool IBackHandler.OnBack()
    {
        Close();
        return true;
    }

    protected override void OnCreated() => _sheet.SlideIn();

    /// <summary>
    /// Completing the task here rather than in Close means that a sheet destroyed in another way
    /// still answers its caller.
    /// </summary>
    protected override void OnDestroyed()
    {
        _preview.Dispose();
        _closed.SetResult(_outcome);
    }

    private async Task Run(Func<Task<bool>> action)
    {
        // Cancel and back do not look at _isBusy, so an action can still be running when the sheet
        // goes.
        if (_isBusy || _isClosing)
            return;

        _isBusy = true;
        try
        {
            if (await action())
                Close();
        }
        finally
        {
            _isBusy = false;
        }
    }

    private async Task<bool> Copy()
    {
        // Few programs paste a JPEG.
        var png = await Worker.Run(() => ImageCodec.EncodePng(_image.Pixels));
        // The sheet may have been destroyed during the encoding; then nothing is copied.
        return IsAlive && Conclude(Device.Shell.CopyImage(png, "image/png"), ShareOutcome.Clipboard, "shareSheet/copyFailed");
    }

    private async Task<bool> SaveAs()
    {
        var album = Device.Folders.Album;
        try
        {
            // No path means the player left the dialog, so the sheet stays open.
            if (await Device.Shell.AskWhereToSave(Path.Combine(album, _image.FileName)) is not { } chosen)
                return false;

            return await Write(() =>
            {
                AtomicFile.Write(chosen, _image.Jpeg);
                return chosen;
            }) is not null;
        }
        catch (NotSupportedException)
        {
            // Without a dialog to ask with, the image goes to the album, and the sheet says so before it closes.
            if (await Write(() => ImageFiles.AddTo(album, _image.FileName, _image.Jpeg)) is not { } path)
                return false;

            (_note.Value, _note.Colour) = ($"{Texts.Get("shareSheet/savedAs")}\n{path}", Theme.Teal);
            // _isBusy remains set during these two seconds, so the save and copy buttons do
            // nothing, while cancel still closes.
            await Wait.Unpaused.Seconds(ReadingSeconds);
            return true;
        }
    }

    private async Task<string?> Write(Func<string> write)
    {
        var path = await ImageFiles.TryWrite(write);
        Conclude(path is not null, "file", "shareSheet/saveFailed");
        return path;
    }

    private bool Conclude(bool succeeded, string target, string failureKey)
    {
        if (succeeded)
            _outcome = new ShareOutcome(ShareResult.Shared, target);
        else
            (_note.Value, _note.Colour) = (Texts.Get(failureKey), Theme.Rose);
        return succeeded;
    }

    private void Close()
    {
        // The slide starts only once, and an action that ends after the node is destroyed must not
        // animate it.
        if (_isClosing || !IsAlive)
            return;

        _isClosing = true;
        _sheet.SlideOut().OnComplete(Destroy);
    }
}
