/*
 * The constructor adds each coin, credit or pet experience benefit to the updater's last amounts
 * and queues it in list order. A later confirmation takes entries from the queue and has the
 * updater emit their particles, and Dispose then empties the queue and the saved list.
 * CurrencyUpdater builds one queue for a level up and another for a payment, and passes
 * confirmations on to them.
 */
using KorvaneLib.Core;
using Quorrel.Inventory;
using Quorrel.Store;

namespace Quorrel.Lobby;

/// <summary>
/// The rewards of one level up or one purchase, booked as already shown so that the balance update that brings them shows no rise;
/// their particles fly when the player confirms the popup that announces them.
/// </summary>
public sealed class CurrencyQueue
{
    private readonly Queue<CurrencyData> currenciesQueue = new();
    private readonly CurrencyUpdater currencyUpdater;
    private List<Benefit> savedBenefits = [];

    public CurrencyQueue(CurrencyUpdater currencyUpdater, List<Benefit> benefits)
    {
        this.currencyUpdater = currencyUpdater;
        SaveEventBenefits(benefits);
    }

    public int Count => currenciesQueue.Count;

    public void EnqueueCurrency(CurrencyType type, long value) => currenciesQueue.Enqueue(new CurrencyData(type, value));

    public void OnConfirmedCurrency(CurrencyType currencyType)
    {
        if (currenciesQueue.Count == 0)
        {
            return;
        }

        // None plays the whole queue, whereas a named currency is compared with the head entry
        // alone.
        if (currencyType == CurrencyType.None)
        {
            OnConfirmMultipleCurrencies();
            return;
        }

        // A confirmation of another currency uses up the head entry without particles.
        var head = currenciesQueue.Dequeue();
        if (head.Type == currencyType)
        {
            currencyUpdater.EmitParticles(head.Type);
            // A match ends the queue: entries behind the head are dropped without particles.
            Dispose();
        }
    }

    public void OnConfirmMultipleCurrencies()
    {
        while (currenciesQueue.TryDequeue(out var entry))
        {
            // An entry whose type has no saved benefit, as EnqueueCurrency can add, emits nothing.
            foreach (var benefit in savedBenefits)
            {
                if (TypeOf(benefit.Description) == entry.Type)
                {
                    currencyUpdater.EmitParticles(entry.Type);
                }
            }
        }

        Dispose();
    }

    public void Dispose()
    {
        currenciesQueue.Clear();
        savedBenefits.Clear();
    }

    private void SaveEventBenefits(List<Benefit> benefits)
    {
        // The list is kept, not copied, so Dispose also empties the list that was passed in.
        savedBenefits = benefits;
        foreach (var benefit in benefits)
        {
            if (TypeOf(benefit.Description) is not { } type)
            {
                continue;
            }

            // With a last amount of 100 and a reward of 50, the last amount becomes 150; when the
            // balance then reaches 150, the updater finds no difference.
            long value = benefit.IntValue;
            switch (type)
            {
                case CurrencyType.Coins:
                    currencyUpdater.LastSoftCurrencyAmount += value;
                    break;
                case CurrencyType.Credits:
                    currencyUpdater.LastHardCurrencyAmount += value;
                    break;
                // Only Generic2 gets here, because TypeOf returns no other type besides coins and
                // credits.
                default:
                    currencyUpdater.LastPetExpCurrencyAmount += value;
                    break;
            }

            EnqueueCurrency(type, value);
        }
    }

    private static CurrencyType? TypeOf(BenefitDesc description) => description switch
    {
        BenefitDesc.LobbyCoins => CurrencyType.Coins,
        BenefitDesc.LobbyCredits => CurrencyType.Credits,
        BenefitDesc.GenericCurrency2 => CurrencyType.Generic2,
        _ => null,
    };

    public readonly record struct CurrencyData(CurrencyType Type, long CachedValue);
}
