using System.Collections;
using System.Runtime.CompilerServices;

namespace orvel.lumo.util;

/// <summary>An unchecked array list with public fields and a fixed growth step, for the drawing and touch paths.</summary>
/// <remarks>Nothing is range-checked; slots at and past <see cref="elementCount"/> may hold stale references.</remarks>
public class FastVector<T> : IEnumerable
{
    public int capacityIncrement;
    public int elementCount;
    public T[]? elementData;
    public int bufSize_;

    public FastVector() => capacityIncrement = 2;

    public void AddElement(T obj)
    {
        if (elementCount == bufSize_) Grow();
        elementData![elementCount++] = obj;
    }

    public void Add(T obj) => AddElement(obj);

    public void InsertElementAt(T obj, int index)
    {
        if (elementCount == bufSize_) Grow();
        T[] data = elementData!;
        for (int i = elementCount; i > index; i--) data[i] = data[i - 1];
        data[index] = obj;
        elementCount++;
    }

    public T ElementAt(int index) => elementData![index];

    public T FirstElement() => elementData![0];

    public T LastElement() => elementData![elementCount - 1];

    public bool Contains(T elem) => IndexOf(elem) >= 0;

    public int IndexOf(T elem)
    {
        for (int i = 0; i < elementCount; i++)
        {
            T element = elementData![i];
            if (ReferenceEquals(elem, element) || (elem != null && elem.Equals(element))) return i;
        }
        return -1;
    }

    public bool RemoveElement(T obj)
    {
        int index = IndexOf(obj);
        if (index < 0) return false;
        RemoveElementAt(index);
        return true;
    }

    public bool Remove(T obj) => RemoveElement(obj);

    /// <summary>Moves the later elements down; the slot that was last keeps its old reference.</summary>
    public void RemoveElementAt(int index)
    {
        T[] data = elementData!;
        data[index] = default!;
        for (int i = index + 1; i < elementCount; i++) data[i - 1] = data[i];
        elementCount--;
    }

    public void RemoveAllElements()
    {
        if (elementData != null) Array.Clear(elementData);
        elementData = null;
        elementCount = 0;
        bufSize_ = 0;
    }

    /// <summary>Empties the vector but keeps its buffer, to be overwritten by later additions.</summary>
    public void RemoveAllElementsKeep() => elementCount = 0;

    public int Size() => elementCount;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => base.ToString() + ":size=" + bufSize_;

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < elementCount; i++) yield return elementData![i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Grow()
    {
        var grown = new T[bufSize_ + capacityIncrement];
        if (elementData != null) Array.Copy(elementData, grown, bufSize_);
        elementData = grown;
        bufSize_ = grown.Length;
    }
}
