using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>Sends a mesh built on the CPU to the GPU and lets the CPU copy go.</summary>
internal static unsafe class MeshUpload
{
    public static void UploadAndFree(ref Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        // The GPU holds its own copy; the CPU one would only double the memory.
        if (mesh.Vertices != null) Raylib.MemFree(mesh.Vertices);
        if (mesh.TexCoords != null) Raylib.MemFree(mesh.TexCoords);
        if (mesh.Colors != null) Raylib.MemFree(mesh.Colors);
        if (mesh.Indices != null) Raylib.MemFree(mesh.Indices);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.Indices = null;
    }
}
