namespace Vitrail.Pictures;

/// <summary>A picture that the <see cref="Packer"/> can pack. It is cheap to hold: nothing is drawn until it is packed.</summary>
public sealed class Picture
{
    internal Picture(Func<Drawing> draw) => Draw = draw;

    /// <summary>Lowercase letters, digits and hyphens. It always stands for the same areas: a changed drawing gets another.</summary>
    public required string Uuid { get; init; }

    /// <summary>A scene's file name without its extension, or the name of the picture's family.</summary>
    public required string Name { get; init; }

    public required string Title { get; init; }

    /// <summary>What it shows, from <see cref="PictureTags"/>.</summary>
    public required IReadOnlyList<string> Tags { get; init; }

    /// <summary>Whether its archive holds a colour layer; a picture without one is painted in flat colours.</summary>
    public required bool IsColoured { get; init; }

    /// <summary>A scripture reference that suits the subject, such as "Psalm 27:1".</summary>
    public string? Verse { get; init; }

    /// <summary>How good a first impression it makes, from 0 to 100.</summary>
    public int Rank { get; init; }

    internal Func<Drawing> Draw { get; }

    /// <exception cref="DrawingException">The file is missing or is no SVG. Faults in its shapes show only when it is packed.</exception>
    public static Picture FromFile(string svgPath) => SvgScene.Load(svgPath);

    /// <summary>The same areas under another uuid, so that the game keeps a separate progress for them.</summary>
    public Picture Reissued(string uuid) =>
        new(Draw) { Uuid = uuid, Name = Name, Title = Title, Tags = Tags, IsColoured = IsColoured, Verse = Verse, Rank = Rank };

    public override string ToString() => Uuid;
}
