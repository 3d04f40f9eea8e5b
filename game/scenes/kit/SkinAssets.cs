using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The skins' images and the player material, made once for the whole launch as loaded assets would be:
/// the shop changes the material's texture, and every runner built afterwards wears it.
/// </summary>
public static class SkinAssets
{
    private static readonly Texture[] Textures = [SkinPatterns.Make(0), SkinPatterns.Make(1), SkinPatterns.Make(2), SkinPatterns.Make(3), SkinPatterns.Make(4)];

    /// <summary>The material the runner's parts share; it starts on skin A, the one every player owns.</summary>
    public static Material PlayerMaterial { get; } = new("player") { MainTexture = Textures[0] };

    public static Texture Skin(int index) => Textures[index];
}
