namespace Zelvo.Poker.Services;

/// <summary>A service of which the first one made lives through every scene; a later copy destroys itself.</summary>
public abstract class SoleService<T> : Component where T : SoleService<T>
{
    public static T? instance => Application.Shared<Slot>().Service;

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            GameObject.Destroy();
            return;
        }

        Application.Shared<Slot>().Service = (T)this;
        GameObject.SurvivesSceneLoads = true;
    }

    private sealed class Slot
    {
        public T? Service;
    }
}
