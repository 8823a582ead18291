/*
 * NativeDialog raises the opened event after its setup and the closed one from OnDie, each
 * carrying the dialog.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib.Events;

public class NativeDialogEvent(NativeDialog dialog) : BaseEvent
{
    public NativeDialog Dialog { get; } = dialog;
}

public sealed class NativeDialogOpenedEvent(NativeDialog dialog) : NativeDialogEvent(dialog);

public sealed class NativeDialogClosedEvent(NativeDialog dialog) : NativeDialogEvent(dialog);
