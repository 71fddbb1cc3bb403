using System.Numerics;
using Raylib_cs;
using Sward.Desktop.Window;

namespace Sward.Desktop.Rendering;

/// <summary>
/// The few OpenGL state changes between our passes. Queued 2D drawing is flushed before every change, since the
/// native batch is drawn with whatever matrices and scissor are current when it flushes.
/// </summary>
internal static class GlState
{
    public static void Begin3D(PixelRect viewport, in RenderView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // The native library reads matrices in the transposed layout of System.Numerics.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Flat drawing in the viewport's pixels with the origin at the bottom left and y up, the engine's screen coordinates.</summary>
    public static void Begin2D(PixelRect viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, viewport.Width, 0, viewport.Height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Fills the viewport with a colour and clears its depth; the bars outside keep theirs.</summary>
    public static void ClearViewport(PixelRect viewport, Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }
}
