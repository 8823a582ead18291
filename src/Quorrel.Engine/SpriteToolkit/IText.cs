namespace Quorrel.Engine;

/// <summary>Something that shows one text, whatever draws it, so that a widget can write to either kind of label.</summary>
public interface IText
{
    string Text { get; set; }
}
