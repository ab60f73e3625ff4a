namespace orvel.lumo.ui;

/// <summary>The condition that <see cref="IApplication.Wait"/> waits for.</summary>
public delegate bool WaitMethod();
