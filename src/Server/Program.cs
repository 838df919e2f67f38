using Server;

var app = Service.Build(args);
app.Run();

/// <summary>So that tests can start the service in process.</summary>
public partial class Program;
