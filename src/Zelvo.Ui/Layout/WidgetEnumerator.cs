namespace Zelvo.Ui;

/// <summary>Walks the children that a widget lays out and draws, without allocating.</summary>
public struct WidgetEnumerator(ChildList children)
{
    private int index = -1;

    public readonly Widget Current => (Widget)children[index];

    public readonly WidgetEnumerator GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < children.Count)
        {
            if (children[index] is Widget { Active: true } and not Canvas)
            {
                return true;
            }
        }

        return false;
    }
}
