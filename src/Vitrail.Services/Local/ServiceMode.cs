namespace Vitrail.Services.Local;

/// <summary>How a local service answers. It records what it is given in every mode.</summary>
public enum ServiceMode
{
    Working,

    /// <summary>Answers with an error.</summary>
    Fail,

    /// <summary>Holds its answers back until the mode changes.</summary>
    Stall,

    /// <summary>Answers that it has nothing.</summary>
    Empty,
}
