using System.Reflection;

namespace Hushmoor.Desktop;

/// <summary>The version of this build and the commit it was built from, as the build stamped them.</summary>
public static class BuildVersion
{
    public static string Line => Describe(typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>"Hushmoor 1.0.0 (commit abc…)" from the stamped "1.0.0+abc…"; a build without a commit says so.</summary>
    public static string Describe(string? stamped)
    {
        var text = string.IsNullOrWhiteSpace(stamped) ? "unknown" : stamped.Trim();
        var plus = text.IndexOf('+');
        return plus < 0 ? $"Hushmoor {text} (commit unknown)" : $"Hushmoor {text[..plus]} (commit {text[(plus + 1)..]})";
    }
}
