Console.WriteLine("Gleamfort client");
