using System.Text.Json.Serialization;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Progression.Achievements;
using Vitrail.Game.Progression.Journeys;
using Vitrail.Game.Progression.Missions;

namespace Vitrail.Game.Core.Serialisation;

/// <summary>
/// The records that are read from or written as JSON. Listing one here has its code generated at build time; one that is not
/// listed still works, through reflection, at the cost of a slower first use.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(ApiLaunchStruct))]
[JsonSerializable(typeof(ApiLibraryStruct))]
[JsonSerializable(typeof(LibraryLevelStruct[]))]
[JsonSerializable(typeof(LevelDataStruct))]
[JsonSerializable(typeof(CollectionStruct[]))]
[JsonSerializable(typeof(PrayerCardStruct[]))]
[JsonSerializable(typeof(ExperimentJson.CommonResponse))]
[JsonSerializable(typeof(JourneyStruct.JourneyDetailStruct))]
[JsonSerializable(typeof(DailyMissionConfig))]
[JsonSerializable(typeof(DailyMissionMgr.MissionListWrapper))]
[JsonSerializable(typeof(AchievementConfig))]
internal sealed partial class GameJson : JsonSerializerContext;
