using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Library;

/// <summary>Pictures were inserted into the category of this name, whose grid should redraw.</summary>
public readonly record struct ComEventInsertRecommend(string Category, IReadOnlyList<LevelData> Levels, int Position);
