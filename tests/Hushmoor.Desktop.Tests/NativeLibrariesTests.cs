/*
 * Hands NativeLibraries.Problem a probe that fails for a single library and looks for the matching
 * advice in the message.
 */
using Hushmoor.Desktop.Platform;

namespace Hushmoor.Desktop.Tests;

public class NativeLibrariesTests
{
    [Theory]
    [InlineData("raylib", "(libraylib.so) is missing from")]
    [InlineData("libGL.so.1", "apt-get install libgl1")]
    public void A_missing_library_is_named_with_how_to_get_it(string missing, string said) =>
        Assert.Contains(said, NativeLibraries.Problem(name => name != missing));
}
