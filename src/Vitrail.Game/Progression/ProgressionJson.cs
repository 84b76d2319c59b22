using System.Text.Json.Serialization;
using Vitrail.Game.Progression.Achievements;
using Vitrail.Game.Progression.Journeys;
using Vitrail.Game.Progression.Missions;

namespace Vitrail.Game.Progression;

/// <summary>The journeys, missions and achievements as they are packaged, served and stored, with code generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(JourneyStruct.JourneyDetailStruct))]
[JsonSerializable(typeof(JourneyGiftModel.JourneyGiftListWrapper))]
[JsonSerializable(typeof(DailyMissionConfig))]
[JsonSerializable(typeof(DailyMissionMgr.MissionListWrapper))]
[JsonSerializable(typeof(AchievementConfig))]
internal sealed partial class ProgressionJson : JsonSerializerContext;
