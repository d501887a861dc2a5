using System.Security.Cryptography;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// A font file shipped beside the program, known by its SHA-256. The native font loader trusts
/// what it is given and may crash on a damaged file, so only a file with the shipped bytes reaches it.
/// </summary>
public sealed record ShippedFont(string File, string Sha256)
{
    public static readonly ShippedFont Regular = new("DejaVuSans.ttf", "abdc775b21b1bc470d50c97e790d276f2054b7504e56e5bd3e64f48d68582322");
    public static readonly ShippedFont Bold = new("DejaVuSans-Bold.ttf", "0d977336a6d5fba34eab8e3199eb218327161b5143749f802982c2bc34df0c96");

    public const string Folder = "Fonts";

    /// <summary>The file's path in <paramref name="programDir"/> when its bytes are the shipped ones; else null and why.</summary>
    public (string? Path, string? Problem) Find(string programDir)
    {
        var path = System.IO.Path.Combine(programDir, Folder, File);
        try
        {
            using var stream = System.IO.File.OpenRead(path);
            var hash = Convert.ToHexStringLower(SHA256.HashData(stream));
            return hash == Sha256 ? (path, null) : (null, $"the font {path} is damaged (its bytes are not the shipped ones)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"the font {path} cannot be read ({e.Message})");
        }
    }
}
