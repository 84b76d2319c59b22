using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Progression.Journeys;

/// <summary>The records of the journey reply.</summary>
public static class JourneyStruct
{
    public sealed class JourneyDetailStruct
    {
        public int journey_identifier { get; set; }

        public string? user_journey_id { get; set; }

        public string? locale_name { get; set; }

        public string? display_name { get; set; }

        public string? backdrop_image { get; set; }

        public string? header_image { get; set; }

        public string? achievement_icon { get; set; }

        public long launch_timestamp { get; set; }

        public long completion_timestamp { get; set; }

        /// <summary>The number of stages to finish.</summary>
        public int count { get; set; }

        public List<JourneyStageStruct?>? stages { get; set; }
    }

    /// <summary>A stage's gift and its picture, whose members mean what they do in <see cref="LibraryLevelStruct"/>.</summary>
    public sealed class JourneyStageStruct : IListRecord
    {
        public int gift_indicator { get; set; }

        public string? gift_image { get; set; }

        public int award_quantity { get; set; }

        public int identity_marker { get; set; }

        public string? paint_stamp { get; set; }

        public string? canvas_size { get; set; }

        public string? paint_color { get; set; }

        public string? compressed_art_v2 { get; set; }

        public string? image512_link { get; set; }

        public int key_type { get; set; }

        public int edge_stamp { get; set; }

        public int spread_banner { get; set; }

        public string? cell_titles { get; set; }

        public long internet_calendar { get; set; }

        public string? timezone_offset { get; set; }

        public int ordering_sequence { get; set; }

        /// <summary>A stage is known by its picture's uuid, which also names the picture's folder.</summary>
        public bool IsRecord() => PictureUuid.IsValid(paint_stamp);
    }
}
