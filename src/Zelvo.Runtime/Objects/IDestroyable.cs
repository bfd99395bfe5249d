namespace Zelvo.Runtime;

/// <summary>Something that others may still hold a reference to after it is gone.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
