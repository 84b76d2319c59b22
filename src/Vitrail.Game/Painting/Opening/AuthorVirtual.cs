/*
 * Derives a picture's author from a hash of its uuid, so the name needs no storage.
 */
using Vitrail.Game.Content.Cache;

namespace Vitrail.Game.Painting.Opening;

/// <summary>A given name for each picture, the same on every run.</summary>
public static class AuthorVirtual
{
    /// <summary>
    /// Both the order and the number of names decide who gets which: adding, removing or moving one
    /// renames the authors of existing pictures.
    /// </summary>
    private static readonly string[] Authors = """
        Abigail Adam Alice Amelia Andrew Anna Arthur Beatrice Benjamin Bethany Caleb Caroline Catherine Charles Charlotte Chloe
        Christopher Clara Daniel David Deborah Dorothy Edith Edward Eleanor Elijah Elizabeth Ellen Emily Emma Esther Ethan Eve Faith
        Felix Florence Frances Frederick Gabriel George Grace Hannah Harriet Helen Henry Hope Hugh Irene Isaac Isabel Jacob James Jane
        Joanna Joel John Jonathan Joseph Joy Judith Julia Laura Leah Lewis Lily Louisa Lucy Luke Lydia Margaret Mark Martha Martin Mary
        Matthew Michael Miriam Naomi Nathan Nicholas Noah Oliver Olivia Patrick Paul Peter Philip Phoebe Rachel Rebecca Robert Rose Ruth
        Samuel Sarah Simon Sophia Stephen Thomas William
        """.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Widened to long before Abs, because Abs of the smallest int overflows. A hash of -7 becomes
    /// 7 and picks the eighth name.
    /// </summary>
    public static string GetAuthor(string uuid) => Authors[Math.Abs((long)CacheHash.Of(uuid)) % Authors.Length];
}
