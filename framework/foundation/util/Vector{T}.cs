using System.Collections;

namespace java.util;

/// <summary>A growable list with the phone platform's method names; elements are kept as objects and cast when read.</summary>
public class Vector<T> : IVector, IEnumerable
{
    protected List<object?> list_;

    public Vector() => list_ = [];

    public List<object?> List => list_;

    public void AddElement(T obj) => throw new NotImplementedException();

    public void Add(T obj) => throw new NotImplementedException();

    public void InsertElementAt(T obj, int index) => throw new NotImplementedException();

    public void SetElementAt(T obj, int index) => throw new NotImplementedException();

    public T ElementAt(int index) => throw new NotImplementedException();

    public T FirstElement() => throw new NotImplementedException();

    public T LastElement() => throw new NotImplementedException();

    public bool Contains(T elem) => throw new NotImplementedException();

    public int IndexOf(T elem) => throw new NotImplementedException();

    public bool RemoveElement(T obj) => throw new NotImplementedException();

    public void RemoveElementAt(int index) => throw new NotImplementedException();

    public void RemoveAllElements() => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public int Size() => throw new NotImplementedException();

    public override string ToString() => throw new NotImplementedException();

    public IEnumerator<T> GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => throw new NotImplementedException();

    public static implicit operator Vector(Vector<T> v) => throw new NotImplementedException();

    public static bool operator ==(Vector<T>? a, Vector? b) => throw new NotImplementedException();

    public static bool operator !=(Vector<T>? a, Vector? b) => !(a == b);
}
