using Raylib_cs;

namespace MageLegions.Desktop.Rendering;

/// <summary>
/// The shader the field's sprites are drawn with: Raylib's own, except that a quad's tint is taken flat from its
/// last corner instead of being blended across it pixel by pixel. Every sprite, world text and plain rectangle of
/// the field is one tint on all four corners, so the pixels are the same; a software renderer fills them faster
/// (it need not work the colour out again for every pixel). The screens keep Raylib's shader, whose gradients
/// do blend their corners' colours. Needs the window's context; made at its first use.
/// </summary>
public sealed class FlatTintShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        flat out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    /// <summary>For a quad tinted plain white: the picture as it is, without multiplying every pixel by one.</summary>
    private const string Untinted = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private Shader? tinted, plain;

    /// <summary>Draws what follows with the flat tint (the batch so far is drawn first).</summary>
    public void Begin() => Use(default);

    /// <summary>
    /// The shader for a quad of <paramref name="tint"/>: the untinted one for plain white, the tinted one for any
    /// other; a change draws the batch so far first.
    /// </summary>
    public void Use(Color tint)
    {
        bool white = tint.R == 255 && tint.G == 255 && tint.B == 255 && tint.A == 255;
        // A driver that refuses a shader leaves Raylib's default in its place, which draws the same.
        var shader = white ? plain ??= Raylib.LoadShaderFromMemory(Vertex, Untinted) : tinted ??= Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Raylib.BeginShaderMode(shader);
    }

    /// <summary>Back to Raylib's own shader.</summary>
    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        foreach (var s in new[] { tinted, plain })
            if (s is { } shader && shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        tinted = plain = null;
    }
}
