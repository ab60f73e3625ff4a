using System.Collections;

namespace orvel.lumo.util;

/// <summary>An unchecked array list with public fields and a fixed growth step, for the drawing and touch paths.</summary>
public class FastVector<T> : IEnumerable
{
    public int capacityIncrement;
    public int elementCount;
    public T[]? elementData;
    public int bufSize_;

    public FastVector() => capacityIncrement = 2;

    public void AddElement(T obj) => throw new NotImplementedException();

    public void Add(T obj) => throw new NotImplementedException();

    public void InsertElementAt(T obj, int index) => throw new NotImplementedException();

    public T ElementAt(int index) => throw new NotImplementedException();

    public T FirstElement() => throw new NotImplementedException();

    public T LastElement() => throw new NotImplementedException();

    public bool Contains(T elem) => throw new NotImplementedException();

    public int IndexOf(T elem) => throw new NotImplementedException();

    public bool RemoveElement(T obj) => throw new NotImplementedException();

    public bool Remove(T obj) => throw new NotImplementedException();

    public void RemoveElementAt(int index) => throw new NotImplementedException();

    public void RemoveAllElements() => throw new NotImplementedException();

    public void RemoveAllElementsKeep() => throw new NotImplementedException();

    public int Size() => throw new NotImplementedException();

    public override int GetHashCode() => throw new NotImplementedException();

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => throw new NotImplementedException();

    public IEnumerator<T> GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
