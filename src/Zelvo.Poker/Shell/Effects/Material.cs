using System.Numerics;

namespace Zelvo.Poker.Shell;

/// <summary>Named colours as red, green, blue and alpha. They are kept as given, also outside 0 to 1.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> colors = [];

    public event Action? Changed;

    public Vector4 GetColor(string property) => colors.GetValueOrDefault(property);

    public void SetColor(string property, Vector4 color)
    {
        colors[property] = color;
        Changed?.Invoke();
    }
}
