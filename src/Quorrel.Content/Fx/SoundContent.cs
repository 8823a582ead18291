using Quorrel.Application.Shouter;
using Quorrel.Assets;
using Quorrel.Fx;

namespace Quorrel.Content.Fx;

/// <summary>The sound files, the bank of keyed sounds, and what the controls sound like.</summary>
internal sealed class SoundContent : IContentModule
{
    public const string BankPath = "Quorrel/Audio/SoundBank";

    /// <summary>The label under which the bank is addressable content.</summary>
    public const string BankLabel = "soundbank";

    /// <summary>
    /// What every scene group loads in its travel: the traveller drops the banks of the scene it leaves, so each scene brings the
    /// bank of keyed sounds along again.
    /// </summary>
    public static AddressableResourceSettings TravelResources() => new()
    {
        Locations = [new ResourceLocations { Labels = [new DynamicAssetLabelReference(BankLabel)], LoadInTravel = true }],
    };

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
        AddressableCatalogue.Register(BankPath, [BankLabel], () => PackagedResources.Load<Template>(BankPath));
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
