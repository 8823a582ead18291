using Quorrel.Fx;

namespace Quorrel.Content.Fx;

/// <summary>The bursts of coins, credits and stars that fly to their counter when the balance grows.</summary>
internal sealed class ParticleContent : IContentModule
{
    public void Register()
    {
        Burst("Particles/ParticlesCoins", "Currencies/coins", CurrencyType.Coins);
        Burst("Particles/ParticlesCredits", "Currencies/credits", CurrencyType.Credits);
        Burst("Particles/ParticlesExperience", "Currencies/points", CurrencyType.Exp);
    }

    private static void Burst(string path, string art, CurrencyType currency) =>
        PackagedResources.RegisterTemplate(path, () =>
        {
            var root = new SceneObject(Path.GetFileName(path));
            root.Add(new ParticleEmitter
            {
                Sprite = Art.Sprite(art),
                Burst = 14,
                Duration = 0.1f,
                // Sent at the end of the delay, a particle reaches the counter in 100 / MoveSpeed seconds and dies there.
                Lifetime = (0.95f, 1),
                Speed = (160, 420),
                Size = (44, 64),
                Spin = (-90, 90),
                Area = new Vector2(40, 40),
                AlphaOverLife = new((0.9f, 1), (1, 0)),
                SortingLayer = "Top",
            });
            // Pooled: the pool takes the burst back when it is over, so it must not destroy itself.
            root.Add(new MoveParticles { currencyType = currency, MoveSpeed = 150, MoveDelay = true, MoveDelayTime = 0.3f, DestroyParticles = false });
            return root;
        });
}
