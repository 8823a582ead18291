namespace Korvane.SDK.React;

public delegate void EventDelegate();

public delegate void EventDelegate<in TEventArg>(TEventArg arg);

public delegate void EventDelegate<in TEventArg1, in TEventArg2>(TEventArg1 arg1, TEventArg2 arg2);

public delegate void EventDelegate<in TEventArg1, in TEventArg2, in TEventArg3>(TEventArg1 arg1, TEventArg2 arg2, TEventArg3 arg3);

public delegate void EventDelegate<in TEventArg1, in TEventArg2, in TEventArg3, in TEventArg4>(
    TEventArg1 arg1, TEventArg2 arg2, TEventArg3 arg3, TEventArg4 arg4);
