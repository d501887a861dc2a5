namespace Hushmoor.Engine;

/// <summary>Only absolute http and https addresses may be handed to a browser.</summary>
public static class LinkPolicy
{
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
