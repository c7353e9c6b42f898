namespace Pomelu.Tools;

/// <summary>One command of the tool. Every class that implements this is offered on the command line.</summary>
internal interface IVerb
{
    /// <summary>The words that call it, such as "levels check water".</summary>
    string Name { get; }

    /// <summary>Its arguments, as the usage text shows them.</summary>
    string Arguments => "";

    string Summary { get; }

    /// <summary>Runs with the arguments that follow the name, and gives the exit code.</summary>
    int Run(string[] args);
}
