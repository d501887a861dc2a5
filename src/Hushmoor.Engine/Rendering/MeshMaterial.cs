namespace Hushmoor.Engine;

/// <summary>How a mesh renderer's surface looks: colour, pattern and whether it glows.</summary>
public readonly record struct MeshMaterial(Color Color, SurfacePattern Pattern = SurfacePattern.Flat, bool Emissive = false);
