namespace ClientServerLib;

/// <summary>Starts asynchronous work and returns the task that tracks it.</summary>
public delegate Task AsyncAction();

/// <summary>Starts asynchronous work and returns the task that gives its result.</summary>
public delegate Task<T> AsyncFunc<T>();
