using Pomelu.Tools;

// A trial goes round the verbs: finding them loads every assembly, which would count as its start-up time and its memory.
return args is [Trial.Word, .. var trial] ? Trial.Run(trial) : Verbs.Run(args);
