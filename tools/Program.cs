using Pomelu.Tools;

return Verbs.Run(args);
