namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Pets
    {
        /// <summary>What <see cref="PetsUsers"/> is asked with: the players whose active pets are wanted.</summary>
        public static class PetsUsersQueryKeys
        {
            public const string IdUsers = "idUsers";
        }

        /// <summary>A pet of <see cref="PetsInventory"/>: the player's summary of it, at level 1 where he lacks it, and whether he has it.</summary>
        public static class PetsInventoryKeys
        {
            /// <summary>Keyed by <see cref="UserSummaryKeys"/>.</summary>
            public const string UserSummary = "userSummary";
            public const string Available = "available";
        }

        /// <summary>
        /// A player's pet, as <see cref="PetsInventory"/>, <see cref="PetsUsers"/> and <see cref="PetsLevelUp"/> answer it: whose it
        /// is, the pet at its level, the level's costs and whether it is the one he plays with.
        /// </summary>
        public static class UserSummaryKeys
        {
            public const string IdUser = "idUser";

            /// <summary>Keyed by <see cref="PetKeys"/>.</summary>
            public const string Pet = "pet";

            /// <summary>Keyed by <see cref="LevelKeys"/>.</summary>
            public const string Level = "level";
            public const string Active = "active";
        }

        /// <summary>A pet at a level, as <see cref="PetsActive"/> answers it and a summary holds it; its words are in the player's language.</summary>
        public static class PetKeys
        {
            public const string Uid = "uid";

            /// <summary>Keyed by <see cref="RarityKeys"/>.</summary>
            public const string Rarity = "rarity";

            /// <summary>Where its pictures are; the last segment names its graphic.</summary>
            public const string Path = "path";

            /// <summary>Keyed by <see cref="TranslatedKeys"/>.</summary>
            public const string Translated = "translated";
            public const string EnergyCost = "energyCost";
            public const string MaxLevel = "maxLevel";
            public const string Archetype = "archetype";

            /// <summary>Each keyed by <see cref="PassiveKeys"/>.</summary>
            public const string Passives = "passives";
        }

        /// <summary>A pet's rarity: its uid and, under <see cref="TranslatedKeys"/>, its name.</summary>
        public static class RarityKeys
        {
            public const string Uid = "uid";
            public const string Translated = "translated";
        }

        /// <summary>The words of a pet, its rarity or a skill, already in the player's language.</summary>
        public static class TranslatedKeys
        {
            public const string Name = "name";
            public const string Description = "description";
            public const string UnlockDescription = "unlockDescription";
        }

        /// <summary>
        /// A skill of a pet that acts on its own: what it does, to which currency, how often in a match and on which triggers, and its
        /// boost at the pet's level and the next, as a number with a fraction.
        /// </summary>
        public static class PassiveKeys
        {
            public const string Uid = "uid";
            public const string UnlockLevel = "unlockLevel";
            public const string Path = "path";
            public const string Type = "type";
            public const string CurrencyType = "currencyType";
            public const string MaxUses = "maxUses";

            /// <summary>Each keyed by <see cref="TriggerKeys"/>.</summary>
            public const string Triggers = "triggers";

            /// <summary>Keyed by <see cref="TranslatedKeys"/>.</summary>
            public const string Translated = "translated";
            public const string CurrentBoost = "currentBoost";
            public const string NextLevelBoost = "nextLevelBoost";
            public const string Locked = "locked";
        }

        /// <summary>What sets a skill off ("SE_KILL_ENEMY", "GAME_END").</summary>
        public static class TriggerKeys
        {
            public const string Uid = "uid";
            public const string Id = "id";
        }

        /// <summary>A pet's level, with what the next one costs (none at the highest) and brings, each keyed by <see cref="LevelCurrencyKeys"/>.</summary>
        public static class LevelKeys
        {
            public const string Level = "level";
            public const string CostsToLevelUp = "costsToLevelUp";
            public const string GainsToLevelUp = "gainsToLevelUp";
        }

        /// <summary>An amount of a currency ("GENERIC_2", "COINS").</summary>
        public static class LevelCurrencyKeys
        {
            public const string CurrencyType = "currencyType";
            public const string Amount = "amount";
        }

        /// <summary>A player's pet energy, as <see cref="EnergyStatus"/> and <see cref="EnergyPetsUse"/> answer it: the rules, and what he has now.</summary>
        public static class EnergyStatusKeys
        {
            /// <summary>Keyed by <see cref="UserEnergyKeys"/>.</summary>
            public const string PetUserEnergy = "petUserEnergy";
            public const string CurrentEnergy = "currentEnergy";
        }

        /// <summary>A player's energy bar; its times are Unix milliseconds, and the recharge is how long one point takes to come back.</summary>
        public static class UserEnergyKeys
        {
            public const string IdUser = "idUser";
            public const string MaxEnergy = "maxEnergy";
            public const string InfiniteEnergy = "infiniteEnergy";
            public const string RechargeTime = "rechargeTime";
            public const string InfiniteUntil = "infiniteUntil";
            public const string LastRecharge = "lastRecharge";
        }
    }
}
