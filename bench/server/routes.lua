-- Cycles every wrk thread through the GET paths in WRK_PATHS (separated by spaces), each thread starting at its
-- own offset, and stops it after WRK_MAX_REQUESTS_PER_THREAD requests so that a run is bounded in count too.
local max_per_thread = tonumber(os.getenv("WRK_MAX_REQUESTS_PER_THREAD") or "100000")
local paths = {}
for path in string.gmatch(os.getenv("WRK_PATHS") or "/", "%S+") do
  paths[#paths + 1] = path
end
local threads = 0

function setup(thread)
  threads = threads + 1
  thread:set("offset", threads)
end

local sent = 0

function request()
  sent = sent + 1
  if sent > max_per_thread then
    wrk.thread:stop()
  end
  local path = paths[(sent + (offset or 0)) % #paths + 1]
  return wrk.format("GET", path)
end
