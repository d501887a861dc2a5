/*
 * Checks the layer rules by reading project files as XML and source files as text, without loading
 * the projects' assemblies. RepoRoot climbs from the test's output folder to the solution file, so
 * the tests must run inside the source tree. The package and clock tests gather offenders and
 * assert that there are none, so a failure lists them by name or by file and line.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Hushmoor.Engine.Tests.Architecture;

/// <summary>
/// The project seams: dependencies point Desktop → Content → Game → Kit → Engine, only Desktop draws,
/// and only Desktop reads the wall clock or an unseeded random (the game runs on the engine's clock and seed).
/// </summary>
public class DependencyTests
{
    /// <summary>
    /// The position is the level, lowest first. A new source project must be added here, or the
    /// reference test rejects it as unknown.
    /// </summary>
    static readonly string[] Order = { "Hushmoor.Engine", "Hushmoor.Kit", "Hushmoor.Game", "Hushmoor.Content", "Hushmoor.Desktop" };

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hushmoor.sln"))) return dir.FullName;
        throw new InvalidOperationException("Hushmoor.sln not found above the test folder");
    }

    static IEnumerable<string> ProjectFiles() =>
        Directory.GetFiles(Path.Combine(RepoRoot(), "src"), "*.csproj", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(RepoRoot(), "tests"), "*.csproj", SearchOption.AllDirectories));

    [Fact]
    public void Only_the_desktop_project_references_the_window_library()
    {
        // The name prefix also exempts test projects that begin with Hushmoor.Desktop.
        var offenders = ProjectFiles()
            .Where(p => !Path.GetFileName(p).StartsWith("Hushmoor.Desktop", StringComparison.Ordinal))
            .Where(p => XDocument.Load(p).Descendants("PackageReference")
                .Any(r => ((string?)r.Attribute("Include") ?? "").StartsWith("Raylib", StringComparison.OrdinalIgnoreCase)))
            .Select(Path.GetFileName);
        Assert.Empty(offenders);
    }

    [Fact]
    public void Source_projects_reference_only_projects_below_them()
    {
        // Only src is checked, so test projects may reference whatever they test.
        foreach (var project in Directory.GetFiles(Path.Combine(RepoRoot(), "src"), "*.csproj", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(project);
            var level = Array.IndexOf(Order, name);
            Assert.True(level >= 0, $"{name} is not a known project");
            foreach (var reference in XDocument.Load(project).Descendants("ProjectReference"))
            {
                var target = Path.GetFileNameWithoutExtension((string)reference.Attribute("Include")!);
                // Hushmoor.Game has level 2, so it may reference Kit at 1 but not Content at 3.
                Assert.True(Array.IndexOf(Order, target) < level, $"{name} must not reference {target}");
            }
        }
    }

    /// <summary>
    /// Word boundaries let longer names such as DateTimeKind pass. A seeded new Random(5) is caught
    /// as well.
    /// </summary>
    static readonly Regex WallClockOrRandom = new(@"\bDateTime(Offset)?\b|\bStopwatch\b|\bEnvironment\.TickCount|\bnew\s+(System\.)?Random\b|\bRandom\.Shared\b");

    [Fact]
    public void Wall_clock_and_random_sources_appear_only_in_the_desktop_project()
    {
        // Build output under obj is skipped, and text after // is cut off, so a comment may
        // mention DateTime.
        var offenders = Directory.GetFiles(Path.Combine(RepoRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains("Hushmoor.Desktop"))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (File: f, Line: i + 1, Code: line.Split("//")[0])))
            .Where(l => WallClockOrRandom.IsMatch(l.Code))
            .Select(l => $"{Path.GetRelativePath(RepoRoot(), l.File)}:{l.Line}");
        Assert.Empty(offenders);
    }
}
