namespace HG;

/// <summary>
/// A dictionary kept as two parallel lists, which tells its listeners of a changed value and of a change to the whole; disposing of
/// it lets them go.
/// </summary>
public sealed class SerializableDictionary<TKey, TValue> : IDisposable
{
    private readonly List<TKey> _keys = [];
    private readonly List<TValue> _values = [];

    /// <summary>Tells of the key whose value changed.</summary>
    public event Action<TKey>? OnValueChanged;

    public event Action? OnDictionaryChanged;

    public int Count => _keys.Count;

    public IReadOnlyList<TKey> Keys => _keys;

    public bool TryGetValue(TKey key, out TValue value)
    {
        var index = _keys.IndexOf(key);
        value = index < 0 ? default! : _values[index];
        return index >= 0;
    }

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"'{key}' is not in the dictionary.");
        set
        {
            var index = _keys.IndexOf(key);
            if (index < 0)
            {
                _keys.Add(key);
                _values.Add(value);
                OnDictionaryChanged?.Invoke();
            }
            else
            {
                _values[index] = value;
            }

            OnValueChanged?.Invoke(key);
        }
    }

    public bool Remove(TKey key)
    {
        var index = _keys.IndexOf(key);
        if (index < 0)
            return false;

        _keys.RemoveAt(index);
        _values.RemoveAt(index);
        OnDictionaryChanged?.Invoke();
        return true;
    }

    public void Dispose() => (OnValueChanged, OnDictionaryChanged) = (null, null);
}
