/*
 * Compares the scene list printed by the program with the shared SceneRegistry and with the table
 * in README.md. Registered fills the registry, and each test calls it before running Program.Main,
 * so none depends on another having run first. The printed list is cut out of the captured text
 * from the line "scenes:" onwards.
 */
using System.IO;
using System.Text.RegularExpressions;
using Nightlatch.Content;

namespace Nightlatch.App.Tests;

/// <summary>The list of scenes the app prints, and the README's table of them, name every scene there is.</summary>
public class SceneListTests
{
    static string[] Registered()
    {
        ContentRegistry.RegisterAll();
        return SceneRegistry.Shared.All.Select(s => s.Name).ToArray();
    }

    [Fact]
    public void Help_lists_every_scene_with_its_line()
    {
        var names = Registered();
        using var console = new ConsoleCapture();
        Assert.Equal(0, Program.Main(new[] { "--help" }));
        // Trimming the carriage return lets the exact search for "scenes:" work with Windows line
        // ends too.
        var lines = console.Out.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        int at = lines.IndexOf("scenes:");
        Assert.True(at >= 0, console.Out);
        // The name must be followed by a space or the line's end, so a line for Game1after cannot
        // stand in for Game1.
        foreach (var scene in SceneRegistry.Shared.All)
            Assert.Contains(lines.Skip(at + 1), l => Regex.IsMatch(l, $@"^  {Regex.Escape(scene.Name)}( |$)") && l.EndsWith(scene.Description));
        // Counts indented lines down to the end of the help, so an extra entry fails, and so would
        // any indented text added below the list.
        Assert.Equal(names.Length, lines.Skip(at + 1).Count(l => l.StartsWith("  ")));
    }

    [Fact]
    public void An_unknown_scene_prints_the_list_and_exits_2()
    {
        Registered();
        using var console = new ConsoleCapture();
        Assert.Equal(2, Program.Main(new[] { "--headless", "--frames", "1", "--scene", "NoSuchRoom", "--profile", Path.Combine(Path.GetTempPath(), "nightlatch-scenes-" + Guid.NewGuid().ToString("N")) }));
        Assert.Contains("no scene 'NoSuchRoom'", console.Err);
        Assert.Contains("scenes:", console.Err);
        Assert.Contains("  Policy ", console.Err);
    }

    [Fact]
    public void Help_describes_each_scene_in_the_words_of_the_readme_table()
    {
        var readme = File.ReadAllLines(FindReadme());
        int start = Array.IndexOf(readme, "## Scenes");
        Assert.True(start >= 0, "README.md has no \"## Scenes\" section");
        // A row such as "| `Main` | The `first` menu |" becomes "Main: The first menu". The
        // table's heading and rule have no name in backticks and drop out, and reading stops at
        // the next "## " heading.
        var listed = readme.Skip(start + 1).TakeWhile(l => !l.StartsWith("## "))
            .Select(l => Regex.Match(l, @"^\| `([^`]+)` \| (.*) \|$"))
            .Where(m => m.Success).Select(m => $"{m.Groups[1].Value}: {m.Groups[2].Value.Replace("`", "")}")
            .Order(StringComparer.Ordinal).ToArray();

        Registered();
        using var console = new ConsoleCapture();
        Assert.Equal(0, Program.Main(new[] { "--help" }));
        var lines = console.Out.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        // Brought to the same "name: description" form and ordinal order as the README rows, so
        // only the words count, not the order or the column padding.
        var helped = lines.Skip(lines.IndexOf("scenes:") + 1)
            .Select(l => Regex.Match(l, @"^  (\S+) +(.*)$"))
            .Where(m => m.Success).Select(m => $"{m.Groups[1].Value}: {m.Groups[2].Value}")
            .Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(listed, helped);
    }

    static string FindReadme()
    {
        // Climbs from the test's output folder to the root. The solution file must lie beside the
        // README, so a README in a folder on the way is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(dir.FullName, "Nightlatch.sln"))) return path;
        }
        throw new FileNotFoundException("README.md beside Nightlatch.sln, above " + AppContext.BaseDirectory);
    }
}
