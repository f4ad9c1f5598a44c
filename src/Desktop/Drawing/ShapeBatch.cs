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
/// Corners are shared through an index list: a polygon's fan hands the driver each corner once
/// rather than once for every triangle that meets there, and a driver that works on the processor
/// transforms and clips every corner it is handed.
/// </summary>
sealed unsafe class ShapeBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public Vector2 Position;
        public uint Color;
    }

    const int Capacity = 65536; // corners per draw call: as many as a 16-bit index reaches
    const int IndexCapacity = 3 * Capacity;
    const int MinOpaqueRun = 3 * 512; // indices an opaque run needs to be worth a draw call of its own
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
    readonly ushort[] indices = new ushort[IndexCapacity];
    readonly Shader shader;
    readonly int mvpLocation;
    readonly uint vao, vbo, ebo;
    int count, indexCount;
    bool opaque;

    /// <summary>Since <see cref="ResetCounts"/>: draw calls, triangles, corners handed over, and the time spent in the driver's calls.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int Vertices { get; private set; }
    public long DriverTicks { get; private set; }

    public void ResetCounts()
    {
        DrawCalls = 0;
        Triangles = 0;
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
        ebo = Rlgl.LoadVertexBufferElement(null, IndexCapacity * sizeof(ushort), true); // bound into the vertex array
        Rlgl.DisableVertexArray();
    }

    public static uint Pack(Raylib_cs.Color c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, uint color) => Triangle(a, color, b, color, c, color);

    public void Triangle(Vector2 a, uint ca, Vector2 b, uint cb, Vector2 c, uint cc)
    {
        int v = Begin(3, 3, ca & cb & cc);
        vertices[v] = new Vertex { Position = a, Color = ca };
        vertices[v + 1] = new Vertex { Position = b, Color = cb };
        vertices[v + 2] = new Vertex { Position = c, Color = cc };
        Index(v, v + 1, v + 2);
    }

    /// <summary>A convex polygon as a fan from its first corner.</summary>
    public void Fan(ReadOnlySpan<Vector2> points, uint color)
    {
        int n = points.Length;
        if (n < 3) return;
        int v = Begin(n, 3 * (n - 2), color);
        for (int i = 0; i < n; i++) vertices[v + i] = new Vertex { Position = points[i], Color = color };
        for (int i = 1; i + 1 < n; i++) Index(v, v + i, v + i + 1);
    }

    /// <summary>A four-cornered band, corners in order round it.</summary>
    public void Quad(Vector2 a, uint ca, Vector2 b, uint cb, Vector2 c, uint cc, Vector2 d, uint cd)
    {
        int v = Begin(4, 6, ca & cb & cc & cd);
        vertices[v] = new Vertex { Position = a, Color = ca };
        vertices[v + 1] = new Vertex { Position = b, Color = cb };
        vertices[v + 2] = new Vertex { Position = c, Color = cc };
        vertices[v + 3] = new Vertex { Position = d, Color = cd };
        Index(v, v + 1, v + 2);
        Index(v, v + 2, v + 3);
    }

    /// <summary>
    /// Room for a shape of <paramref name="corners"/> corners and <paramref name="indexes"/>
    /// indices whose colours, ANDed, are <paramref name="colors"/>; the first corner's place.
    /// </summary>
    int Begin(int corners, int indexes, uint colors)
    {
        if (count + corners > Capacity || indexCount + indexes > IndexCapacity) Flush();
        if (count == 0)
        {
            // raylib's own batch holds whatever was drawn before this run of triangles.
            long t = EnterDriver();
            Rlgl.DrawRenderBatchActive();
            LeaveDriver(t);
            opaque = true;
        }
        if (opaque && colors < 0xFF000000u)
        {
            // A see-through shape needs blending: a long opaque run goes first without it,
            // a short one is not worth a draw call and blends along.
            if (indexCount >= MinOpaqueRun) Flush();
            opaque = false;
        }
        int first = count;
        count += corners;
        return first;
    }

    void Index(int a, int b, int c)
    {
        indices[indexCount] = (ushort)a;
        indices[indexCount + 1] = (ushort)b;
        indices[indexCount + 2] = (ushort)c;
        indexCount += 3;
    }

    public void Flush()
    {
        if (count == 0) return;
        long t = EnterDriver();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(vao);
        fixed (Vertex* data = vertices) Rlgl.UpdateVertexBuffer(vbo, data, count * sizeof(Vertex), 0);
        fixed (ushort* data = indices) Rlgl.UpdateVertexBufferElements(ebo, data, indexCount * sizeof(ushort), 0);
        if (opaque) Rlgl.DisableColorBlend();
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
        if (opaque) Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        LeaveDriver(t);
        DrawCalls++;
        Triangles += indexCount / 3;
        Vertices += count;
        count = 0;
        indexCount = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(ebo);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
        Raylib.UnloadShader(shader);
    }
}
