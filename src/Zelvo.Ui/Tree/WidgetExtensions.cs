namespace Zelvo.Ui;

public static class WidgetExtensions
{
    /// <summary>Attaches a component and gives the object back, so that it can stand in a nested initialiser.</summary>
    public static T With<T>(this T owner, Component component) where T : GameObject
    {
        owner.AddComponent(component);
        return owner;
    }

    /// <summary>This widget or the nearest one around it that is a <typeparamref name="T"/>.</summary>
    public static T? Enclosing<T>(this Widget? widget) where T : Widget =>
        widget is null ? null : widget as T ?? widget.ParentWidget.Enclosing<T>();
}
