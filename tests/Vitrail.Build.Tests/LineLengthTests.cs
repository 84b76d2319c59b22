/*
 * Tests CheckLineLength in two ways: its Columns method on single lines, and the whole build task
 * on real files. Each test gets a new instance of the class, and with it a temporary folder that
 * Dispose deletes. The task reports to a stub engine that collects errors, so the tests can
 * compare them without a running build.
 */
using System.Collections;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

namespace Vitrail.Build.Tests;

public sealed class LineLengthTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("line-length-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A tab runs to the next stop: with a width of 4, "ab" and a tab reach column 4 and x makes 5,
    /// while "abcd" already ends at a stop, so its tab goes on to 8 and x makes 9. Combining marks
    /// add nothing. Ideographs, full-width signs and the emoji take two columns, so two ideographs,
    /// a colon, a space and x make 4 + 3 = 7. The last case is two chars in UTF-16 but one column.
    /// </summary>
    [Theory]
    [InlineData("abc", 4, 3)]
    [InlineData("\tx", 4, 5)]
    [InlineData("ab\tx", 4, 5)]
    [InlineData("abcd\tx", 4, 9)]
    [InlineData("\t\tx", 8, 17)]
    [InlineData("a \t", 2, 4)]
    [InlineData("cafe\u0301", 4, 4)]
    [InlineData("a\u20DD", 4, 1)]
    [InlineData("\u5173\u5361: x", 4, 7)]
    [InlineData("\uFF01", 4, 2)]
    [InlineData("\U0001F600", 4, 2)]
    [InlineData("\U0001D49C", 4, 1)]
    public void ALineIsAsWideAsAnEditorShowsIt(string line, int tabWidth, int columns) =>
        Assert.Equal(columns, CheckLineLength.Columns(line, tabWidth));

    [Fact]
    public void TheBuildNamesEachLineThatIsWiderThanTheRulesAllow()
    {
        // The other sections hold values that would spoil the result if they were applied. The C#
        // section names no tab width, so its indent_size of 4 has to serve for tabs.
        File.WriteAllText(Path.Combine(_folder, ".editorconfig"), """
            [*]
            indent_size = 2
            max_line_length = 1

            [*.md]
            tab_width = 1

            [*.cs]
            indent_size = 4
            max_line_length = 12
            """);
        var source = Path.Combine(_folder, "Wide.cs");
        // Two tabs are 8 columns, so the first line is exactly 12 and passes, and the second is
        // 13. Twelve accented letters are 24 chars but 12 columns. Six ideographs are 12 columns,
        // and 13 with the x.
        File.WriteAllLines(source,
        [
            "\t\tabcd",
            "\t\tabcde",
            string.Concat(Enumerable.Repeat("e\u0301", 12)),
            "\u5173\u5361\u5173\u5361\u5173\u5361x",
            "\u5173\u5361\u5173\u5361\u5173\u5361",
        ]);
        var engine = new Engine();
        // Made.cs is not written to disk. It lies under the Generated folder, and the test expects
        // no error for it.
        var task = new CheckLineLength
        {
            BuildEngine = engine,
            Sources = [new TaskItem(source), new TaskItem(Path.Combine(_folder, "obj", "Made.cs"))],
            Generated = Path.Combine(_folder, "obj"),
            Rules = Path.Combine(_folder, ".editorconfig"),
        };

        Assert.False(task.Execute());
        Assert.Equal([(2, "The line is 13 columns wide; the most is 12."), (4, "The line is 13 columns wide; the most is 12.")],
            engine.Errors.Select(error => (error.LineNumber, error.Message)));
        Assert.All(engine.Errors, error => Assert.Equal((source, "LineLength"), (error.File, error.Code)));
    }

    [Fact]
    public void RulesWithoutALongestLineFailTheBuild()
    {
        var rules = Path.Combine(_folder, ".editorconfig");
        // The limit is set for Markdown alone and must not count for C#. With no sources, the one
        // error can only come from the rules.
        File.WriteAllText(rules, "[*.cs]\nindent_size = 4\n\n[*.md]\nmax_line_length = 80\n");
        var engine = new Engine();
        var task = new CheckLineLength { BuildEngine = engine, Sources = [], Generated = _folder, Rules = rules };

        Assert.False(task.Execute());
        Assert.Equal($"{rules} sets no max_line_length for C# files.", Assert.Single(engine.Errors).Message);
    }

    /// <summary>
    /// Keeps errors and drops warnings and messages, so a test would not notice a stray warning.
    /// </summary>
    private sealed class Engine : IBuildEngine
    {
        public List<BuildErrorEventArgs> Errors { get; } = [];

        public bool ContinueOnError => false;

        public int LineNumberOfTaskNode => 0;

        public int ColumnNumberOfTaskNode => 0;

        public string ProjectFileOfTaskNode => "";

        public void LogErrorEvent(BuildErrorEventArgs e) => Errors.Add(e);

        public void LogWarningEvent(BuildWarningEventArgs e)
        {
        }

        public void LogMessageEvent(BuildMessageEventArgs e)
        {
        }

        public void LogCustomEvent(CustomBuildEventArgs e)
        {
        }

        public bool BuildProjectFile(string project, string[] targets, IDictionary properties, IDictionary outputs) => false;
    }
}
