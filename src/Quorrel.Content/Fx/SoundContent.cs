using Quorrel.Application.Shouter;
using Quorrel.Assets;
using Quorrel.Fx;

namespace Quorrel.Content.Fx;

/// <summary>The sound files, the bank of keyed sounds, and what the controls sound like.</summary>
internal sealed class SoundContent : IContentModule
{
    // TODO(assets): list this template in a load-in-travel location set of every scene group; banks are dropped at each travel.
    public const string BankPath = "Quorrel/Audio/SoundBank";

    public static UIAudioPresetAsset DefaultUIPreset() => UIPreset(DuroredShouterKeys.LobbyTap01);

    public static UIAudioPresetAsset UIPreset(Enum click) =>
        new() { UIAudioPreset = new UIAudioPreset { OnClick = new UIAudioPresetKey(ShouterKey.Of(click)) } };

    public void Register()
    {
        // Callers differ on which of the two folders a file lies in, so each answers in both.
        foreach (var (name, recipe) in CommonSounds.Files)
        {
            AudioClip? clip = null;
            AudioClip Shared() => clip != null ? clip : clip = recipe().ToClip(name);
            PackagedResources.Register($"Common/Audio/{name}", Shared);
            PackagedResources.Register($"Quorrel/Audio/{name}", Shared);
        }

        PackagedResources.RegisterTemplate(BankPath, BuildBank);
    }

    private static SceneObject BuildBank()
    {
        var root = new SceneObject();
        var content = root.Add<BundleDescriptor>();
        var bank = root.Add(new DuroredShouterBankBundle { Bundle = content });
        AddAll<DuroredShouterKeys>(key => [GameSounds.Of(key)]);
        AddAll<CommonShouterKeys>(key => CommonSounds.Of(key) is { } recipe ? [recipe] : []);
        AddAll<CommonSFXKeys>(key => [CommonSounds.Of(key)]);
        AddAll<ProgressSFXKeys>(CommonSounds.Of);
        bank.SerializeBank();
        return root;

        void AddAll<TKeys>(Func<TKeys, IEnumerable<SoundRecipe>> recipesOf) where TKeys : struct, Enum
        {
            foreach (var key in Enum.GetValues<TKeys>())
            {
                var clips = recipesOf(key).Select((recipe, i) => recipe.ToClip(i == 0 ? $"{key}" : $"{key}-{i}")).ToList();
                content.Audios.AddRange(clips);
                bank.ShouterBank[ShouterKey.Of(key)] = string.Join(';', clips.Select(clip => clip.Name));
            }
        }
    }
}
