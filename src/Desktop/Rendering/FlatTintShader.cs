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

    private Shader? shader;

    /// <summary>Draws what follows with the flat tint (the batch so far is drawn first).</summary>
    public void Begin()
    {
        shader ??= Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // A driver that refuses the shader leaves Raylib's default in place (id of the default shader).
        Raylib.BeginShaderMode(shader.Value);
    }

    /// <summary>Back to Raylib's own shader.</summary>
    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (shader is { } s && s.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(s);
        shader = null;
    }
}
