using Spades.Content.Art;

namespace Spades.Content.Sounds;

/// <summary>Every sound the game plays, and the music loop "bgm", in one folder.</summary>
public sealed class SoundGenerator : IContentGenerator
{
    public IEnumerable<GeneratedFile> Generate(string contentFolder)
    {
        if (ArtSource.Read<SoundSource>(contentFolder, "sounds") is not { } source)
            yield break;

        foreach (var (name, make) in SoundBook.Effects)
            yield return new GeneratedFile($"{source.Folder}{name}.wav", make().ToWav());

        yield return new GeneratedFile(source.Folder + "bgm.wav", Music.Loop().ToWav());
    }

    private sealed record SoundSource(string Folder);
}
