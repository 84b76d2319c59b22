/*
 * Judges whether a survey condition holds for the player's current figures. Holds picks a
 * comparison by the condition's Equal field, gets the measure from GetAppValue by its Action
 * number, and compares it with the condition's Value. Both lookups go through tables of stateless
 * strategy objects, so a key missing from a table gives 0 or false instead of an exception.
 */
using static Vitrail.Game.Account.Survey.QuestionModel;

namespace Vitrail.Game.Account.Survey;

/// <summary>The measures and comparisons of a survey's conditions.</summary>
public static class QuestionnaireStrategy
{
    private const float RelativeTolerance = 1e-6f;

    private static readonly Dictionary<int, IAppValueStrategy> AppValueStrategies = new()
    {
        [1] = new InstallDaysStrategy(),
        [2] = new PlayLevelCountStrategy(),
        [3] = new FinishLevelCountStrategy(),
    };

    private static readonly Dictionary<CompareType, ICompareStrategy> CompareStrategies = new()
    {
        [CompareType.Equal] = new EqualCompareStrategy(),
        [CompareType.Greater] = new GreaterCompareStrategy(),
        [CompareType.Less] = new LessCompareStrategy(),
    };

    private interface IAppValueStrategy
    {
        int GetValue(AppModel app);
    }

    private interface ICompareStrategy
    {
        bool Holds(float measure, float threshold);
    }

    /// <summary>
    /// An action without an entry measures 0, so a Less condition with a positive threshold still
    /// holds for it.
    /// </summary>
    public static int GetAppValue(AppModel app, int action) => AppValueStrategies.GetValueOrDefault(action)?.GetValue(app) ?? 0;

    public static bool Holds(Condition condition, AppModel app) =>
        CompareStrategies.GetValueOrDefault(condition.Equal)?.Holds(GetAppValue(app, condition.Action), condition.Value) ?? false;

    private sealed class InstallDaysStrategy : IAppValueStrategy
    {
        public int GetValue(AppModel app) => app.CurrentNaturalDay;
    }

    private sealed class PlayLevelCountStrategy : IAppValueStrategy
    {
        public int GetValue(AppModel app) => app.CurrentPlayLevelCount;
    }

    private sealed class FinishLevelCountStrategy : IAppValueStrategy
    {
        public int GetValue(AppModel app) => app.CurrentFinishLevelCount;
    }

    private sealed class EqualCompareStrategy : ICompareStrategy
    {
        /// <summary>
        /// The tolerance grows with the larger operand: around 1000 it is about 0.001, around 3
        /// about 0.000003. For 0 against 0 the relative part is 0, and the strict comparison would
        /// fail without the tiny floor of 8 * float.Epsilon.
        /// </summary>
        public bool Holds(float measure, float threshold) =>
            Math.Abs(measure - threshold)
                < Math.Max(RelativeTolerance * Math.Max(Math.Abs(measure), Math.Abs(threshold)), 8 * float.Epsilon);
    }

    private sealed class GreaterCompareStrategy : ICompareStrategy
    {
        public bool Holds(float measure, float threshold) => measure > threshold;
    }

    private sealed class LessCompareStrategy : ICompareStrategy
    {
        public bool Holds(float measure, float threshold) => measure < threshold;
    }
}
