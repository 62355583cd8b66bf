using System.Numerics;
using Raylib_cs;

namespace Spades.Desktop.Rendering;

/// <summary>
/// The texture solid shapes are coloured from: any texture with a white texel. Shapes take the atlas the
/// text before them was drawn from, so a panel, its label and the next panel stay in one draw call; under a
/// software renderer every change of texture costs time and a few dozen kilobytes of the frame's memory.
/// </summary>
public sealed class Ink
{
    public Ink() => Reset();

    public uint Texture { get; private set; }

    /// <summary>Where in <see cref="Texture"/> the white texel is, in texture coordinates.</summary>
    public Vector2 WhiteTexel { get; private set; }

    /// <summary>Back to the plain white texture: at the start of a frame, before an atlas may be freed.</summary>
    public void Reset() => Use(Rlgl.GetTextureIdDefault(), new Vector2(0.5f));

    public void Use(uint texture, Vector2 whiteTexel)
    {
        Texture = texture;
        WhiteTexel = whiteTexel;
    }
}
