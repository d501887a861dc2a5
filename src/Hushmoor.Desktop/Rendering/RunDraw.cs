using System.Numerics;
using Raylib_cs;

namespace Hushmoor.Desktop.Rendering;

/// <summary>
/// Draws ranges of a mesh's triangles that already lie in world space, in white, with one
/// program: what Raylib's DrawMesh does for such a mesh (the same matrices, so depths match
/// what it draws), but for only some of its index list, in one setup.
/// </summary>
public static unsafe class RunDraw
{
    public static void Draw(Mesh mesh, Shader shader, ReadOnlySpan<(int Start, int Count)> runs)
    {
        Rlgl.EnableShader(shader.Id);
        var white = Vector4.One;
        if (Location(shader, ShaderLocationIndex.ColorDiffuse) is var colour and >= 0) Rlgl.SetUniform(colour, &white, (int)ShaderUniformDataType.Vec4, 1);
        if (Location(shader, ShaderLocationIndex.MatrixModel) is var model and >= 0) Rlgl.SetUniformMatrix(model, Matrix4x4.Identity);
        if (Location(shader, ShaderLocationIndex.MatrixNormal) is var normal and >= 0) Rlgl.SetUniformMatrix(normal, Matrix4x4.Identity);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(Location(shader, ShaderLocationIndex.MatrixMvp), mvp);
        Rlgl.EnableVertexArray(mesh.VaoId);
        foreach (var (start, count) in runs) Rlgl.DrawVertexArrayElements(start, count, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    static int Location(Shader shader, ShaderLocationIndex index) => shader.Locs[(int)index];
}
