namespace Vitrail.Server.Catalogues;

/// <summary>A passage of scripture retold, and a prayer to go with it.</summary>
/// <param name="Tags">The subjects that it suits, the closest first.</param>
internal sealed record Passage(string Reference, string[] Tags, string Text, string Prayer)
{
    /// <summary>The reference as it is shown, which says that the words are a retelling.</summary>
    public string Source => $"After {Reference.Replace('-', '–')}";
}
