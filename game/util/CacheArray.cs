/// <summary>A reusable list of references: emptying keeps its slots and removing compacts in place, so refilling it
/// allocates nothing once it is long enough.</summary>
public class CacheArray<T>
    where T : class
{
    /// <summary>The slots; the first <see cref="count_"/> hold the live elements, the rest are empty.</summary>
    public readonly List<T> array_ = [];

    public int count_;

    public int Count => count_;

    public T this[int index]
    {
        get => ElementAt(index);
        set => SetElementAt(value, index);
    }

    public void Add(T obj)
    {
        if (count_ < array_.Count) array_[count_] = obj;
        else array_.Add(obj);
        count_++;
    }

    public void AddElement(T obj) => Add(obj);

    public void Reset()
    {
        for (int i = 0; i < array_.Count; i++) array_[i] = null;
        count_ = 0;
    }

    public void RemoveAllElements() => Reset();

    public int Size() => count_;

    public T ElementAt(int index)
    {
        if (index < count_ && index < array_.Count) return array_[index];
        throw new IndexOutOfRangeException("array out ");
    }

    public void SetElementAt(T obj, int index) => array_[index] = obj;

    public T FirstElement() => ElementAt(0);

    public void RemoveElementAt(int index)
    {
        if (index >= count_) return;
        array_[index] = null;
        count_--;
        Sort();
    }

    public void RemoveElement(T obj)
    {
        int index = array_.IndexOf(obj);
        if (index < 0) return;
        array_[index] = null;
        count_--;
        Sort();
    }

    public void InsertElementAt(T obj, int index)
    {
        array_.Insert(index, obj);
        count_++;
    }

    public Vector ToVector()
    {
        var v = new Vector();
        for (int i = 0; i < count_; i++) v.AddElement(array_[i]);
        return v;
    }

    /// <summary>Packs the filled slots to the front in their order, one step at a time; the lists are short.</summary>
    internal void Sort()
    {
        bool moved = true;
        while (moved)
        {
            moved = false;
            for (int p = array_.Count - 1; p >= 1; p--)
            {
                if (array_[p] == null || array_[p - 1] != null) continue;
                array_[p - 1] = array_[p];
                array_[p] = null;
                moved = true;
                break;
            }
        }
    }
}
