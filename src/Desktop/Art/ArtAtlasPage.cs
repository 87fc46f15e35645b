using Raylib_cs;

namespace MageLegions.Desktop.Art;

/// <summary>One render texture the baked pictures are packed into, shelf by shelf.</summary>
public sealed class ArtAtlasPage
{
    public const int Size = 2048;
    private const int Padding = 4;
    private int shelfX = Padding, shelfY = Padding, shelfHeight;

    public ArtAtlasPage()
    {
        Target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        // No mipmaps yet: plain bilinear until the first ones are made.
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    public RenderTexture2D Target { get; }
    public bool MipmapsStale { get; set; }

    /// <summary>Finds room for a cell of <paramref name="size"/> pixels; false when the page is full.</summary>
    public bool TryPlace(int size, out int x, out int y)
    {
        if (shelfX + size + Padding > Size)
        {
            shelfX = Padding;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }
        x = shelfX; y = shelfY;
        if (shelfY + size + Padding > Size) return false;
        shelfX += size + Padding * 2;
        shelfHeight = Math.Max(shelfHeight, size + Padding);
        return true;
    }

    /// <summary>The source rectangle of a cell drawn at (x, y), turned for the render texture's rows.</summary>
    public static Rectangle SourceOf(int x, int y, int size) => new(x, Size - y - size, size, -size);

    public void Unload() => Raylib.UnloadRenderTexture(Target);
}
