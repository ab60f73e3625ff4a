namespace orvel.lumo.ui;

/// <summary>A call to run on the UI thread that gives back a result (which may be null).</summary>
public delegate object? UIMethod();
