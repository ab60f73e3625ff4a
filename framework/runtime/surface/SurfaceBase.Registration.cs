/*
 * Keeps the list of touch areas registered on a surface and answers lookups over those areas, the
 * current touch's points and the events. Component objects are pooled in componentBuffer_, and
 * isLock marks the ones that may not be reused. BeginTouchRegist frees the pool, locks again what
 * is still referenced and opens the window; AddTouchComponent then takes an unlocked object, fills
 * it and lists it in components_. BeginTouchRegist does not empty that list, so areas from the
 * previous frame stay registered and locked until ClearTouchComponent is called.
 */
namespace orvel.lumo.surface;

public abstract partial class SurfaceBase
{
    /// <summary>Whether components can be registered now: inside the registration window, or while a mesh or offscreen context draws.</summary>
    public bool registTouch
    {
        get
        {
            if (registTouch_) return true;
            Graphics? current = Graphics.GetCurrent();
            return current != null && !current.IsGUI();
        }
        set => registTouch_ = value;
    }

    /// <summary>Opens the registration window, keeping the objects that touch points follow or images hold.</summary>
    public virtual void BeginTouchRegist(Graphics g)
    {
        // Objects with a hold count of 1 or more keep their lock; the others become reusable
        // unless the passes below lock them again.
        for (int i = 0; i < componentBuffer_.Size(); i++)
        {
            TouchComponent component = componentBuffer_.ElementAt(i);
            if (component.hasCount < 1) component.isLock = false;
        }
        // This must follow the unlocking loop: an object still listed or followed by a touch point
        // would otherwise be handed out and overwritten by the next registration.
        for (int i = 0; i < components_.Size(); i++) LockAgain(components_.ElementAt(i));
        LockAgain(startTouchList_);
        LockAgain(lastTouchList_);
        registTouch_ = true;
    }

    public virtual void EndTouchRegist(Graphics g)
    {
        registTouch_ = false;
    }

    /// <summary>
    /// Returns null when registration is closed, so callers must check the result before using it.
    /// </summary>
    public TouchComponent? AddTouchComponent(int id, int x, int y, int width, int height, int value, TouchOption? option)
    {
        if (!registTouch) return null;

        TouchComponent component = TakeFreeComponent();
        component.surface_ = this;
        component.id = id;
        component.x = x;
        component.y = y;
        component.width = width;
        component.height = height;
        component.value = value;
        component.option = option;
        // Init cleared the lock when the object was taken; without setting it here the next call
        // would hand out the same object again.
        component.isLock = true;
        AddTouchComponent(component);
        return component;
    }

    /// <summary>
    /// When CanRegistComponent refuses, the component is still returned but not listed, so a
    /// non-null result does not prove that it was registered.
    /// </summary>
    public TouchComponent? AddTouchComponent(TouchComponent component)
    {
        if (!registTouch) return null;
        if (CanRegistComponent()) components_.AddElement(component);
        return component;
    }

    public virtual bool CanRegistComponent() => true;

    /// <summary>
    /// Compares id and value through the key, not the reference, so a different object with the
    /// same pair counts as present.
    /// </summary>
    public bool ExistTouchComponent(TouchComponent component)
    {
        long key = component.GetKey();
        for (int i = 0; i < components_.Size(); i++)
        {
            if (components_.ElementAt(i).GetKey() == key) return true;
        }
        return false;
    }

    public void ClearTouchComponent()
    {
        components_.RemoveAllElements();
    }

    public int GetComponentLength() => components_.Size();

    public TouchComponent GetComponent(int index) => components_.ElementAt(index);

    /// <summary>
    /// With duplicates of the same id and value, the one registered first wins.
    /// </summary>
    public TouchComponent? GetComponent(int id, int value)
    {
        for (int i = 0; i < components_.Size(); i++)
        {
            TouchComponent component = components_.ElementAt(i);
            if (component.id == id && component.value == value) return component;
        }
        return null;
    }

    public TouchComponent? GetComponentId(int id)
    {
        for (int i = 0; i < components_.Size(); i++)
        {
            TouchComponent component = components_.ElementAt(i);
            if (component.id == id) return component;
        }
        return null;
    }

    public bool CheckTouch(int id, int value) => CheckTouchKey(lastTouchList_, TouchComponent.GetKey(id, value));

    public bool CheckFirstTouch(int id, int value) => CheckTouchKey(startTouchList_, TouchComponent.GetKey(id, value));

    public bool CheckFirstTouch(int id) => CheckTouchId(startTouchList_, id);

    /// <summary>
    /// A type of -1 matches every type; events without a component are skipped, and the first match
    /// in list order is returned.
    /// </summary>
    protected TouchEvent? GetTouchEventId(int id, int type)
    {
        for (int i = 0; i < touchEvents_.Size(); i++)
        {
            TouchEvent evt = touchEvents_.ElementAt(i);
            if (evt.component != null && evt.component.id == id && (type == -1 || evt.type == type)) return evt;
        }
        return null;
    }

    protected TouchEvent? GetTouchEventKey(long key, int type)
    {
        for (int i = 0; i < touchEvents_.Size(); i++)
        {
            TouchEvent evt = touchEvents_.ElementAt(i);
            if (evt.component != null && evt.component.GetKey() == key && (type == -1 || evt.type == type)) return evt;
        }
        return null;
    }

    /// <summary>
    /// The right and bottom edges are outside: rcx 10 with rcw 5 hits x from 10 to 14, and a zero
    /// width or height hits nothing. Adjacent areas therefore never share a point.
    /// </summary>
    protected static bool CheckHitPointRect(int x, int y, int rcx, int rcy, int rcw, int rch)
        => rcx <= x && x < rcx + rcw && rcy <= y && y < rcy + rch;

    static int SearchTouchKey(Vector<TouchPoint> list, long key)
    {
        for (int i = 0; i < list.Size(); i++)
        {
            if (list.ElementAt(i).key == key) return i;
        }
        return -1;
    }

    static int SearchTouchId(Vector<TouchPoint> list, int id)
    {
        for (int i = 0; i < list.Size(); i++)
        {
            if (list.ElementAt(i).id == id) return i;
        }
        return -1;
    }

    static bool CheckTouchKey(Vector<TouchPoint> list, long key) => SearchTouchKey(list, key) != -1;

    static bool CheckTouchId(Vector<TouchPoint> list, int id) => SearchTouchId(list, id) != -1;

    /// <summary>
    /// The pool grows by one object when all of its entries are locked. The result comes back
    /// unlocked, so the caller has to lock it.
    /// </summary>
    TouchComponent TakeFreeComponent()
    {
        for (int i = 0; i < componentBuffer_.Size(); i++)
        {
            TouchComponent candidate = componentBuffer_.ElementAt(i);
            if (!candidate.isLock)
            {
                candidate.Init();
                return candidate;
            }
        }
        TouchComponent component = new();
        componentBuffer_.AddElement(component);
        return component;
    }

    static void LockAgain(Vector<TouchPoint> points)
    {
        for (int i = 0; i < points.Size(); i++)
        {
            TouchComponent? component = points.ElementAt(i).component;
            if (component != null) LockAgain(component);
        }
    }

    /// <summary>
    /// The option is locked with its component because SurfaceManagerBase calls
    /// TouchOption.UnlockPool before the surfaces' BeginTouchRegist.
    /// </summary>
    static void LockAgain(TouchComponent component)
    {
        component.isLock = true;
        if (component.option != null) component.option.Lock = true;
    }
}
