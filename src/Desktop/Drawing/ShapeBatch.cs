using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hingefight.Desktop.Drawing;

/// <summary>
/// Flat-coloured triangles in window pixels, gathered and drawn in one call with a shader that
/// samples no texture. raylib's immediate mode costs a native call per vertex and a texture fetch
/// per pixel; under software rendering both show. Anything drawn through raylib in between must
/// call <see cref="Flush"/> first, so the two keep their order. Runs of opaque triangles are
/// drawn without blending, which spares the rasteriser reading back every sample it covers.
/// </summary>
sealed unsafe class ShapeBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public Vector2 Position;
        public uint Color;
    }

    const int Capacity = 3 * 32768; // vertices per draw call
    const int MinOpaqueRun = 3 * 512; // vertices an opaque run needs to be worth a draw call of its own
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    const int PositionAttribute = 0, ColorAttribute = 3; // where raylib binds vertexPosition and vertexColor

    const string VertexShader = """
        #version 330
        in vec2 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    readonly Vertex[] vertices = new Vertex[Capacity];
    readonly Shader shader;
    readonly int mvpLocation;
    readonly uint vao, vbo;
    int count;
    bool opaque;

    /// <summary>Since <see cref="ResetCounts"/>: draw calls, vertices, and the time spent in the driver's calls.</summary>
    public int DrawCalls { get; private set; }
    public int Vertices { get; private set; }
    public long DriverTicks { get; private set; }

    public void ResetCounts()
    {
        DrawCalls = 0;
        Vertices = 0;
        DriverTicks = 0;
    }

    /// <summary>Brackets a call into raylib or the driver, so its time is counted apart from ours.</summary>
    public long EnterDriver() => System.Diagnostics.Stopwatch.GetTimestamp();

    public void LeaveDriver(long entered) => DriverTicks += System.Diagnostics.Stopwatch.GetTimestamp() - entered;

    /// <summary>Once the window is open.</summary>
    public ShapeBatch()
    {
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(Vertex), true);
        Rlgl.SetVertexAttribute(PositionAttribute, 2, GlFloat, false, sizeof(Vertex), 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, sizeof(Vertex), sizeof(Vector2));
        Rlgl.EnableVertexAttribute(ColorAttribute);
        Rlgl.DisableVertexArray();
    }

    public static uint Pack(Raylib_cs.Color c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, uint color) => Triangle(a, color, b, color, c, color);

    public void Triangle(Vector2 a, uint ca, Vector2 b, uint cb, Vector2 c, uint cc)
    {
        if (count + 3 > Capacity) Flush();
        if (count == 0)
        {
            // raylib's own batch holds whatever was drawn before this run of triangles.
            long t = EnterDriver();
            Rlgl.DrawRenderBatchActive();
            LeaveDriver(t);
            opaque = true;
        }
        if (opaque && (ca & cb & cc) < 0xFF000000u)
        {
            // A see-through triangle needs blending: a long opaque run goes first without it,
            // a short one is not worth a draw call and blends along.
            if (count >= MinOpaqueRun) Flush();
            opaque = false;
        }
        ref var v = ref vertices[count];
        v.Position = a;
        v.Color = ca;
        vertices[count + 1] = new Vertex { Position = b, Color = cb };
        vertices[count + 2] = new Vertex { Position = c, Color = cc };
        count += 3;
    }

    /// <summary>A convex polygon as a fan from its first corner.</summary>
    public void Fan(ReadOnlySpan<Vector2> points, uint color)
    {
        for (int i = 1; i + 1 < points.Length; i++) Triangle(points[0], points[i], points[i + 1], color);
    }

    /// <summary>A four-cornered band, corners in order round it.</summary>
    public void Quad(Vector2 a, uint ca, Vector2 b, uint cb, Vector2 c, uint cc, Vector2 d, uint cd)
    {
        Triangle(a, ca, b, cb, c, cc);
        Triangle(a, ca, c, cc, d, cd);
    }

    public void Flush()
    {
        if (count == 0) return;
        long t = EnterDriver();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(vao);
        fixed (Vertex* data = vertices) Rlgl.UpdateVertexBuffer(vbo, data, count * sizeof(Vertex), 0);
        if (opaque) Rlgl.DisableColorBlend();
        Rlgl.DrawVertexArray(0, count);
        if (opaque) Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        LeaveDriver(t);
        DrawCalls++;
        Vertices += count;
        count = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
        Raylib.UnloadShader(shader);
    }
}
