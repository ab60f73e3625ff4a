/// <summary>The live touch effects of all surfaces, drawn over them and advanced once per drawing pass.</summary>
public class TouchEffectManager
{
    static TouchEffectManager instance_;
    /// <summary>The live effects, in start order.</summary>
    public FastVector<TouchEffect> effects;
    /// <summary>Every effect object ever made; they are reused, so a stream of touches allocates none.</summary>
    public FastVector<TouchEffect> effectsBuffer_;

    TouchEffectManager()
    {
        effects = new FastVector<TouchEffect>();
        effectsBuffer_ = new FastVector<TouchEffect>();
    }

    public static TouchEffectManager GetInstance() => instance_ ??= new TouchEffectManager();

    public TouchEffect AddEffect(SurfaceBase surface, int id, float x, float y, TouchComponent component)
        => AddEffect(surface, id, x, y, component, null);

    /// <summary>Starts an effect, reusing an idle one; returned so that the caller can give it a velocity.</summary>
    public TouchEffect AddEffect(SurfaceBase surface, int id, float x, float y, TouchComponent component, object arg)
    {
        TouchEffect effect = null;
        for (int i = 0; i < effectsBuffer_.Size(); i++)
        {
            TouchEffect candidate = effectsBuffer_.ElementAt(i);
            if (effects.Contains(candidate)) continue;
            effect = candidate;
            break;
        }
        if (effect == null)
        {
            effect = new TouchEffect();
            effectsBuffer_.AddElement(effect);
        }
        effect.Init(surface, id, x, y, component, arg);
        Add(effect);
        return effect;
    }

    public void Add(TouchEffect effect) => effects.AddElement(effect);

    public void RemoveEffect(int index) => effects.RemoveElementAt(index);

    public void RemoveEffect(TouchEffect effect) => effects.RemoveElement(effect);

    public void RemoveSurface(SurfaceBase surface) => RemoveWhere(e => e.surface_ == surface);

    public void RemoveId(int id) => RemoveWhere(e => e.id_ == id);

    public void RemoveComponentId(SurfaceBase surface, int componentId)
        => RemoveWhere(e => e.surface_ == surface && TouchComponent.GetId(e.key_) == componentId);

    public void RemoveComponentKey(SurfaceBase surface, long componentKey)
        => RemoveWhere(e => e.surface_ == surface && e.key_ == componentKey);

    void RemoveWhere(Func<TouchEffect, bool> match)
    {
        for (int i = effects.Size() - 1; i >= 0; i--)
        {
            if (match(effects.ElementAt(i))) effects.RemoveElementAt(i);
        }
    }

    public void Clear() => effects.RemoveAllElementsKeep();

    /// <summary>Draws the live effects in start order; one that fails is logged and the rest still draw.</summary>
    public void Draw(Graphics g)
    {
        for (int i = 0; i < effects.Size(); i++)
        {
            try
            {
                effects.ElementAt(i).Draw(g);
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Info(e);
                Faults.Report(e);
            }
        }
    }

    /// <summary>Advances every live effect, last first, and drops the finished ones.</summary>
    public void Frame()
    {
        for (int i = effects.Size() - 1; i >= 0; i--)
        {
            if (effects.ElementAt(i).Frame()) effects.RemoveElementAt(i);
        }
    }
}
