/*
 * Checks how a stamped version string becomes the printed version line, including a missing commit
 * or stamp.
 */
namespace Hushmoor.Desktop.Tests;

public class BuildVersionTests
{
    [Theory]
    [InlineData("1.0.0+5eb61381c8d5f9ec3e92d1b68edb4cbff59ac4c3", "Hushmoor 1.0.0 (commit 5eb61381c8d5f9ec3e92d1b68edb4cbff59ac4c3)")]
    [InlineData("1.2.0", "Hushmoor 1.2.0 (commit unknown)")]
    [InlineData(null, "Hushmoor unknown (commit unknown)")]
    public void The_version_line_names_the_version_and_the_commit(string? stamped, string expected) =>
        Assert.Equal(expected, BuildVersion.Describe(stamped));

    /// <summary>
    /// A build stamped without a commit would print "unknown", which the forty hexadecimal digits
    /// in the pattern reject.
    /// </summary>
    [Fact]
    public void This_build_carries_its_commit() =>
        Assert.Matches(@"^Hushmoor \d+\.\d+\.\d+ \(commit [0-9a-f]{40}\)$", BuildVersion.Line);
}
