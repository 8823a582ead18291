namespace KorvaneLib.Minigames;

/// <summary>
/// One reel. Its strip animation refills a position at a time; the reel shows random symbols until its turns have run out, then stops
/// on the server's symbol at <see cref="PosFinalSymbol"/>.
/// </summary>
public class MinigameSlotsColumnWidget : Node
{
    public const string SYMBOL_PREFIX = "symbol";
    public const string MANUAL_MINIGAME_STOP = "forceStop";

    // The strip's clip starts spinning on this; the rest of the reel's parameters are the ones its screen drives.
    private const string Run = "run";

    private readonly List<ToolkitSprite> spriteSymbolsList = [];
    private int symbolValue = -1;
    private Animator? animator;
    private int remainingTurns;

    public delegate void CarrouselStoppedHandler();

    public event CarrouselStoppedHandler OnCarrouselStopped = () => { };

    public int NumObjects { get; set; } = 4;

    public int NumSymbols { get; set; } = 8;

    public int PosFinalSymbol { get; set; } = 2;

    public float MaxSpeed { get; set; } = 20;

    public int SymbolValue => symbolValue;

    public int RemainingTurns => remainingTurns;

    public void RunCarrousel(int turns)
    {
        remainingTurns = turns;
        if (animator is not null)
        {
            animator.Speed = MaxSpeed;
            animator.SetBool("stop", false);
            animator.SetTrigger(Run);
        }
    }

    public void UpdateSymbolValue(int id, int turnsAtMaxSpeed)
    {
        symbolValue = id;
        RunCarrousel((int)(MaxSpeed * turnsAtMaxSpeed));
    }

    /// <summary>Starts the reel towards a symbol; the reward sets the symbol and the turns itself.</summary>
    public void Spin(int id, int turns)
    {
        symbolValue = id;
        RunCarrousel(turns);
    }

    public void UpdateSymbol(int pos)
    {
        if (pos < 0 || pos >= spriteSymbolsList.Count)
        {
            return;
        }

        var symbol = remainingTurns <= 0 && pos == PosFinalSymbol ? symbolValue : Rng.Range(0, NumSymbols);
        spriteSymbolsList[pos].SetSprite(SYMBOL_PREFIX + symbol);
        if (pos != 0)
        {
            return;
        }

        remainingTurns--;
        if (remainingTurns <= 0)
        {
            StopCarrousel();
            ShowDefinitiveSymbol();
        }
    }

    public void StopCarrousel()
    {
        if (animator is not null)
        {
            animator.SetBool("stop", true);
            animator.Speed = 1;
        }
    }

    public void ShowDefinitiveSymbol()
    {
        if (PosFinalSymbol >= 0 && PosFinalSymbol < spriteSymbolsList.Count && symbolValue >= 0)
        {
            spriteSymbolsList[PosFinalSymbol].SetSprite(SYMBOL_PREFIX + symbolValue);
        }
    }

    public void CarrouselStopped()
    {
        ShowDefinitiveSymbol();
        OnCarrouselStopped();
    }

    public void QuickStopReels()
    {
        animator?.SetTrigger(MANUAL_MINIGAME_STOP);
        CarrouselStopped();
    }

    public void ResetAnimator()
    {
        if (animator is not null)
        {
            animator.Speed = 1;
            animator.Rebind();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        for (var index = 0; index < NumSymbols; index++)
        {
            if (GetChildWidget<ToolkitSprite>($"SpriteMSMachineSymbol{index}") is { } sprite)
            {
                spriteSymbolsList.Add(sprite);
            }
        }

        animator = GetComponent<Animator>();
    }
}
