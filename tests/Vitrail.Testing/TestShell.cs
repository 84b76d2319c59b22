namespace Vitrail.Testing;

/// <summary>A desktop that only notes what it is asked to do.</summary>
public sealed class TestShell : ISystemShell
{
    public List<Uri> Opened { get; } = [];

    public string? CopiedText { get; private set; }

    public byte[]? CopiedImage { get; private set; }

    /// <summary>Without a browser an address is noted all the same, and the game is told that nothing opened.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>What the player chooses in the save dialog; with none, they cancel it.</summary>
    public string? SavePath { get; set; }

    public bool OpenInBrowser(Uri address)
    {
        Opened.Add(address);
        return HasBrowser;
    }

    public bool CopyText(string text)
    {
        CopiedText = text;
        return true;
    }

    public bool CopyImage(byte[] encoded, string mediaType)
    {
        CopiedImage = encoded;
        return true;
    }

    public async Task<string?> AskWhereToSave(string suggestedPath)
    {
        await Wait.Unpaused.NextFrame();
        return SavePath;
    }
}
