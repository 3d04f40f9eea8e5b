using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The skins' images and the player material, made once per world as loaded assets would be: the shop
/// changes the material's texture, and every runner built afterwards in that world wears it.
/// </summary>
public sealed class SkinAssets
{
    private readonly Texture[] textures = [SkinPatterns.Make(0), SkinPatterns.Make(1), SkinPatterns.Make(2), SkinPatterns.Make(3), SkinPatterns.Make(4)];

    private SkinAssets() => PlayerMaterial = new Material("player") { MainTexture = textures[0] };

    /// <summary>The material the runner's parts share; it starts on skin A, the one every player owns.</summary>
    public Material PlayerMaterial { get; }

    /// <summary>The world's skins, made on the first ask.</summary>
    public static SkinAssets Of(World world) => world.Registry.GetOrAdd(static () => new SkinAssets());

    public Texture Skin(int index) => textures[index];
}
