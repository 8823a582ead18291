using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Quorrel.Platform.Voice;

/// <summary>
/// What the voice client's sessions share: a state that changes tells its listeners once, by the state's name, and a value set
/// again to what it was tells nobody.
/// </summary>
internal abstract class VoiceStates : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    protected void Set<T>(ref T field, T value, [CallerMemberName] string name = "")
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
        }
    }
}
