namespace Runner.Platform;

/// <summary>A material's main texture, by the name of the generated image it shows.</summary>
public interface ITextureSlot
{
    string? MainTextureName { get; }
}
