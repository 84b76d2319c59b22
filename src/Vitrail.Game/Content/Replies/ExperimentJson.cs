/*
 * Models a reply of two nested layers: CommonResponse wraps an ExperimentData, whose own data
 * holds the values. ContentJson sets no naming policy, so renaming a member would leave it
 * unfilled.
 */
namespace Vitrail.Game.Content.Replies;

/// <summary>The reply of the experiment endpoint.</summary>
public static class ExperimentJson
{
    public sealed class CommonResponse
    {
        public string? status { get; set; }

        /// <summary>
        /// Null when the reply lacks this key, so check it before reading the values.
        /// </summary>
        public ExperimentData? data { get; set; }
    }

    public sealed class ExperimentData
    {
        public bool success { get; set; }

        public string? code { get; set; }

        public string? message { get; set; }

        public string? timestamp { get; set; }

        /// <summary>The experiment values by key.</summary>
        public Dictionary<string, object?>? data { get; set; }

        public string? traceId { get; set; }
    }
}
