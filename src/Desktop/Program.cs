Console.WriteLine("hingefight");
