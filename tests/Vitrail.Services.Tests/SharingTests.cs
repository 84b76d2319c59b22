/*
 * Tests saving to the album and the share sheet, using real clicks on an offscreen window. The
 * base class acts as the system shell, so the overrides here script the save dialog's answer and
 * capture what is copied. A typical test starts a run, opens a window, opens the sheet with a
 * share task pending, clicks, and then checks the task's outcome and the files. The window must be
 * open before the sheet is clicked.
 */
using System.Numerics;
using Vitrail.Engine.Windowing;

namespace Vitrail.Services.Tests;

public sealed class SharingTests : ServiceTest
{
    /// <summary>
    /// Unequal sides let a test recognize the picture after decoding by its width of 40 or height
    /// of 60.
    /// </summary>
    private static readonly Pixels Picture = Pixels.Filled(40, 60, new Rgba(200, 30, 30));

    /// <summary>
    /// Read when the dialog is asked for, so a test can replace it between two clicks. The initial
    /// null means that the user cancelled.
    /// </summary>
    private Task<string?> _dialogAnswer = Task.FromResult<string?>(null);
    private byte[]? _copied;

    /// <summary>
    /// SingleOrDefault throws if two sheets are open at once, so reading this also checks that
    /// there is at most one.
    /// </summary>
    private static ShareSheet? Sheet => Scene.Overlay.FindAll<ShareSheet>().SingleOrDefault();

    public override bool CopyImage(byte[] encoded, string mediaType) => (_copied = encoded).Length > 0;

    public override Task<string?> AskWhereToSave(string suggestedPath) => _dialogAnswer;

    [Fact]
    public void TheAlbumNeverReplacesAPictureAndNeverLeavesItsFolder()
    {
        using var run = StartRun();

        var first = AnswerOf(Outside.Album.Save([1], AppInfo.Name, "a.jpg"));
        var second = AnswerOf(Outside.Album.Save([2], AppInfo.Name, "a.jpg"));

        Assert.Equal(Path.Combine(Folders.Album, "a.jpg"), first);
        // Both pictures were saved under the same name, so the second must have been given another
        // path with the first left untouched.
        Assert.Equal([[1], [2]], new[] { first, second }.Select(path => File.ReadAllBytes(path ?? "")));
        // Neither the file name nor the album name may lead out of the album's folder; such a save
        // yields null, as does a failing service.
        Assert.Null(AnswerOf(Outside.Album.Save([3], AppInfo.Name, "../b.jpg")));
        Assert.Null(AnswerOf(Outside.Album.Save([3], "..", "b.jpg")));
        Outside.Get<LocalPhotoAlbum>().Mode = ServiceMode.Fail;
        Assert.Null(AnswerOf(Outside.Album.Save([3], AppInfo.Name, "b.jpg")));
        // Searches the whole test folder, since an escaped file could have landed outside the
        // album.
        Assert.Empty(Directory.GetFiles(Folders.Root, "b.jpg", SearchOption.AllDirectories));
    }

    [Fact]
    public void TheSheetStaysUntilTheImageIsReallySaved()
    {
        using var run = StartRun();
        using var window = OpenWindow();
        var share = Open();
        var chosen = Path.Combine(Folders.Root, "chosen.jpg");

        // The dialog still answers null here, so this click is a cancelled save and must leave the
        // sheet open.
        Click("shareSheet/saveAs");
        // In the temporary folder a.jpg is the shared image itself, a file, so no path below it
        // can be written. The save fails, and the sheet must say so and stay.
        _dialogAnswer = Task.FromResult<string?>(Path.Combine(Folders.Temporary, "a.jpg", "under a file.jpg"));
        Click("shareSheet/saveAs");
        Assert.False(share.IsCompleted);
        Assert.Contains(Scene.Overlay.FindAll<Text>(), text => text.Value == Texts.Get("shareSheet/saveFailed"));

        _dialogAnswer = Task.FromResult<string?>(chosen);
        Click("shareSheet/saveAs");

        Assert.Equal(new ShareOutcome(ShareResult.Shared, "file"), OutcomeOf(share));
        // Equal bytes show that the image was copied as it was and not encoded again.
        Assert.Equal(File.ReadAllBytes(Path.Combine(Folders.Temporary, "a.jpg")), File.ReadAllBytes(chosen));
        Assert.Equal(60, ImageCodec.Decode(File.ReadAllBytes(chosen)).Height);
    }

    [Fact]
    public void WithoutASaveDialogTheImageGoesToTheAlbum()
    {
        using var run = StartRun();
        using var window = OpenWindow();
        var share = Open();
        // NotSupportedException tells the sheet that the platform has no save dialog, in which
        // case it falls back to the album.
        _dialogAnswer = Task.FromException<string?>(new NotSupportedException());

        Click("shareSheet/saveAs");
        Pass(2);

        Assert.True(OutcomeOf(share).IsShared);
        Assert.True(File.Exists(Path.Combine(Folders.Album, "a.jpg")));
    }

    [Fact]
    public void AFileForAKnownAppCanBeCopiedAndAnyOtherAppIsRefused()
    {
        using var run = StartRun();
        using var window = OpenWindow();
        var path = Path.Combine(Folders.Temporary, "b.jpg");
        AtomicFile.Write(path, ImageCodec.EncodeJpeg(Picture, 75));
        // Refusals settle by themselves without a click: first for an app that isn't known, then
        // for a known app whose file doesn't exist.
        Assert.Equal(ShareOutcome.NotShared, AnswerOf(Outside.Sharing.ShareTo("org.example.other", path)));
        Assert.Equal(ShareOutcome.NotShared, AnswerOf(Outside.Sharing.ShareTo("com.instagram.android", path + ".missing")));

        var share = Outside.Sharing.ShareTo("com.instagram.android", path);
        // Gives the sheet time to appear; the share stays pending until the user picks something.
        Pass(1);
        Click("shareSheet/copy");

        Assert.Equal(new ShareOutcome(ShareResult.Shared, "clipboard"), OutcomeOf(share));
        Assert.Equal(40, ImageCodec.Decode(_copied).Width);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("back key")]
    [InlineData("scrim")]
    [InlineData("destroyed")]
    public void EveryWayOutReportsAndFreesTheSheet(string way)
    {
        using var run = StartRun();
        using var window = OpenWindow();
        var share = Open();
        // While a sheet is open, a second share is turned away at once and must not disturb the
        // first.
        Assert.Equal(ShareOutcome.NotShared, AnswerOf(Outside.Sharing.Share(Picture, "second.jpg", "Title")));

        // The actions are only chosen here and run below. The scrim click hits a point outside the
        // sheet, and the last case destroys the overlay's children without going through the
        // sheet's own buttons.
        Action leave = way switch
        {
            "cancel" => () => Click("shareSheet/cancel"),
            "back key" => MainLoop.Current.Input.Back,
            "scrim" => () => Click(new Vector2(270, 950)),
            _ => Scene.Overlay.DestroyChildren,
        };
        leave();
        Pass(1);

        Assert.Equal(ShareOutcome.NotShared, OutcomeOf(share));
        // Open asserts that a new sheet appeared, so this proves that the earlier one no longer
        // blocks sharing.
        Assert.False(Open().IsCompleted);
    }

    private static Window OpenWindow() => Window.Open(new WindowOptions("Tests") { Offscreen = true });

    private static ShareOutcome OutcomeOf(Task<ShareOutcome> share)
    {
        // Checked first because Result would block the loop's own thread if the task were still
        // pending.
        Assert.True(share.IsCompleted);
        Assert.Null(Sheet);
        return share.Result;
    }

    private Task<ShareOutcome> Open()
    {
        var share = Outside.Sharing.Share(Picture, "a.jpg", "Title");
        Pass(1);
        Assert.NotNull(Sheet);
        return share;
    }

    /// <summary>
    /// Single fails the test if the button is missing or its name is not unique. The click goes
    /// through its place on screen, so a covered button would not react.
    /// </summary>
    private void Click(string name) => Click(Scene.Overlay.FindAll<Button>().Single(button => button.Name == name).WorldRect.Centre);

    private void Click(Vector2 point)
    {
        MainLoop.Current.Input.PointerDown(InputRouter.MouseId, point);
        MainLoop.Current.Input.PointerUp(InputRouter.MouseId, point);
        // Fifteen frames for the input to be handled and for what it started to finish.
        Pass(1.5);
    }
}
